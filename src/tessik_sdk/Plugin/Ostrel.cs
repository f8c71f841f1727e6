/*
 * Gives scene code one component through which events, purchases and amount changes reach the
 * native plug-in. Start creates the Android wrapper and sets it up; from then on each public
 * operation passes its arguments unchanged to it through the Wrapper property. A call made before
 * Start ends in an InvalidOperationException. Log lines travel the other way and arrive in
 * _handleOstrelLog.
 */
using Tessik.Engine.Nodes;
using DescriptionAttribute = System.ComponentModel.DescriptionAttribute;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Plugin;

/// <summary>A scene component that uses the plug-in on its own: it sets it up when it starts and forwards every call.</summary>
public sealed class Ostrel : Component
{
    /// <summary>The plug-in's access key, a setting of the build.</summary>
    [Description("Ostrel Access Key")]
    public string accessKey = "";

    /// <summary>
    /// Null until Start has run, which is what Wrapper tests; nothing here sets it back to null.
    /// </summary>
    private IOstrelWrapper? _ostrel;

    /// <summary>
    /// Turns a call that comes too early, for instance from a component that starts first, into a
    /// clear message instead of a null reference failure.
    /// </summary>
    private IOstrelWrapper Wrapper => _ostrel ?? throw new InvalidOperationException("The plug-in is set up when the component starts.");

    protected override void Start()
    {
        _ostrel = new OstrelWrapperAndroid();
        // The node's name tells the plug-in which object gets its log lines. Name and key are read
        // just here, so changing accessKey later does not reach the plug-in.
        _ostrel.Setup(Node.Name, accessKey, EnginePlatform.Device.AppVersion);
    }

    public void Login(string appUserId) => Wrapper.Login(appUserId);

    public void Log(string eventCode, string eventData, string customEventCode) => Wrapper.LogEvent(eventCode, eventData, customEventCode);

    public void StartPlaySession(string playSessionInfo, string customParams) => Wrapper.StartPlaySession(playSessionInfo, customParams);

    public void EndPlaySession(string result, string customParams) => Wrapper.EndPlaySession(result, customParams);

    public void FinishTutorial(string tutorialId, string tutorialName, string customParams) => Wrapper.FinishTutorial(tutorialId, tutorialName, customParams);

    public void PurchaseIAP(string store, string isoCurrency, double price, string productId, string transactionId, string itemId, string itemName, bool isTest, string customParams) =>
        Wrapper.PurchaseIAP(store, isoCurrency, price, productId, transactionId, itemId, itemName, isTest, customParams);

    public void ChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams) =>
        Wrapper.ChangeAssetAmount(assetId, assetName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);

    public void ChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams) =>
        Wrapper.ChangeItemAmount(itemId, itemName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);

    /// <summary>The plug-in's log lines, handed back to the object named at set-up.</summary>
    public void _handleOstrelLog(string log) => EnginePlatform.Log.Info(log);
}

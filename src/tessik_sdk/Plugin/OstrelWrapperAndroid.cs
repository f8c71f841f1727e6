/*
 * Translates the wrapper interface into static calls on one platform class. Each operation hands
 * CallMethod the platform method's name and its own arguments in declaration order, and CallMethod
 * opens a handle to the class, makes the call and releases the handle. The wrapper keeps no state,
 * so it remembers neither the set-up nor earlier calls.
 */
namespace Tessik.Sdk.Plugin;

/// <summary>The plug-in reached by static calls on its platform class, one per operation, named in lower camel case.</summary>
public sealed class OstrelWrapperAndroid : IOstrelWrapper
{
    /// <summary>
    /// The platform class is looked up by this text at run time, so a mismatch shows only when a
    /// call is made, not when compiling.
    /// </summary>
    public const string OstrelWrapperClassName = "brenvik.analytics.Bridge";

    public void Setup(string gameObject, string accessKey, string appVersion) => CallMethod("setup", gameObject, accessKey, appVersion);

    public void Login(string appUserId) => CallMethod("login", appUserId);

    public void LogEvent(string eventCode, string eventData, string customEventCode) => CallMethod("logEvent", eventCode, eventData, customEventCode);

    public void StartPlaySession(string playSessionInfo, string customParams) => CallMethod("startPlaySession", playSessionInfo, customParams);

    public void EndPlaySession(string result, string customParams) => CallMethod("endPlaySession", result, customParams);

    public void FinishTutorial(string tutorialId, string tutorialName, string customParams) =>
        CallMethod("finishTutorial", tutorialId, tutorialName, customParams);

    /// <summary>
    /// Price and isTest are boxed as double and bool rather than turned into text, so the platform
    /// method has to take those types in just this order.
    /// </summary>
    public void PurchaseIAP(string store, string isoCurrency, double price, string productId, string transactionId, string itemId, string itemName, bool isTest, string customParams) =>
        CallMethod("purchaseIAP", store, isoCurrency, price, productId, transactionId, itemId, itemName, isTest, customParams);

    public void ChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams) =>
        CallMethod("changeAssetAmount", assetId, assetName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);

    public void ChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams) =>
        CallMethod("changeItemAmount", itemId, itemName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);

    /// <summary>Calls the class's static method; the handle is released also when the call fails, and the failure goes on.</summary>
    public static void CallMethod(string methodName, params object?[] args)
    {
        // A fresh handle for each call, with the bridge read from the required clients each time,
        // so those have to be in place before the first operation. The using declaration releases
        // the handle on return and on an exception alike.
        using var handle = TessikSdk.RequiredClients.PlatformBridge.Open(OstrelWrapperClassName);
        // The names are plain text that the compiler cannot check: LogEvent("a", "b", "c") arrives
        // as "logEvent" with the three strings in that order.
        handle.CallStatic(methodName, args);
    }
}

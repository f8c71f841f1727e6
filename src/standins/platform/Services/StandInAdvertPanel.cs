using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Sdk;

namespace Tessik.Standins.Platform.Services;

/// <summary>The stand-in's full-screen advert: "Watch to the end" (rewarded only) and "Close".</summary>
public sealed class StandInAdvertPanel : Component
{
    public Button watchButton = null!;
    public Button closeButton = null!;
    public Label detailText = null!;

    /// <summary>Opens the panel on the services canvas; the choice is handed on once the panel is gone.</summary>
    public static StandInAdvertPanel Open(bool rewarded, string adUnitId, Action<StandInAdMediation.Outcome> chosen)
    {
        var node = GameHost.Current.Templates.Instantiate(StandInAdTemplates.Advert, TessikSdk.PopupParent);
        var panel = node.GetComponent<StandInAdvertPanel>()!;
        panel.detailText.Text = (rewarded ? "Rewarded video" : "Interstitial") + " · " + adUnitId;
        panel.watchButton.Node.SetActive(rewarded);
        panel.watchButton.OnClick += () => panel.Choose(StandInAdMediation.Outcome.WatchToTheEnd, chosen);
        panel.closeButton.OnClick += () => panel.Choose(StandInAdMediation.Outcome.Close, chosen);
        return panel;
    }

    private void Choose(StandInAdMediation.Outcome outcome, Action<StandInAdMediation.Outcome> chosen)
    {
        if (Node.IsDestroyed)
            return;
        Node.Destroy();
        chosen(outcome);
    }
}

using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Sdk.Popups;
using Tessik.Standins.Platform.Services;
using Tessik.TestRig;

namespace Tessik.Sdk.Tests;

/// <summary>
/// The services layer on the rig: the real layer, its object in a first scene and its templates, with
/// the desktop's stand-ins as the outside services. Settings can be changed before the start.
/// </summary>
public sealed class SdkRig : IDisposable
{
    public const string SceneName = "Launcher";

    private readonly SettingsContent _content;

    public SdkRig(int width = 540, int height = 960, string? dataFolder = null, Action<StandInPlatformServices>? script = null)
    {
        Rig = new GameRig(width: width, height: height, dataFolder: dataFolder);
        _content = new SettingsContent(Platform.Content);
        Platform.Content = _content;
        Services = StandInPlatformServices.Install();
        // Interstitials close at once unless a test opens the panel.
        Services.AdMediation.ScriptedOutcome = StandInAdMediation.Outcome.Close;
        script?.Invoke(Services);
        TessikSdkTemplates.Register(Rig.Host);
        StandInAdTemplates.Register(Rig.Host);
        Rig.Host.Scenes.Register(SceneName, scene => scene.Add(TessikSdkTemplates.BuildObject(400)));
        Rig.Host.BeforeFirstScene.Add(("TessikSdk", TessikSdk.RuntimeInitializeOnLoad));
    }

    public GameRig Rig { get; }

    public StandInPlatformServices Services { get; }

    public TestLog Log => Rig.Log;

    /// <summary>The settings file's text; change it before <see cref="Start"/>.</summary>
    public string? Settings
    {
        get => _content.Settings;
        set => _content.Settings = value;
    }

    public TessikSdk Sdk => Rig.Host.Scenes.GetLoaded(SceneName)!.FindComponent<TessikSdk>()!;

    /// <summary>Changes one setting of the shipped file, by a JSON value text.</summary>
    public void Set(string field, string jsonValue)
    {
        var root = Newtonsoft.Json.Linq.JObject.Parse(Settings!);
        root[field] = Newtonsoft.Json.Linq.JToken.Parse(jsonValue);
        Settings = root.ToString();
    }

    public SdkRig Start()
    {
        Rig.Host.Boot(SceneName);
        return this;
    }

    public SdkRig StartInitialized()
    {
        Start();
        StepUntilInitialized();
        return this;
    }

    public void StepUntilInitialized() => Rig.StepUntil(() => TessikSdk.IsInitialized, 10, "the services layer");

    public Node ServicesCanvas => TessikSdk.PopupParent;

    /// <summary>The open popups and panels on the services canvas, by name, lowest first.</summary>
    public string[] Open() => ServicesCanvas.Children.Where(n => n.ActiveSelf).Select(n => n.Name).ToArray();

    /// <summary>Presses a button found by its path below an open popup.</summary>
    public void Press(string popup, string path)
    {
        var node = ServicesCanvas.Children.Last(n => n.Name == popup && n.ActiveSelf).Find(path)
            ?? throw new InvalidOperationException($"{popup} has no {path}");
        Rig.Step();
        var rect = node.GetComponent<UiRect>()!;
        var canvas = ServicesCanvas.GetComponent<Canvas>()!;
        var centre = new Vector2(rect.Rect.MidX, rect.Rect.MidY);
        var pixel = canvas.CanvasToScreen(Vector2.Transform(centre, rect.ToCanvas));
        Rig.Tap(pixel);
        // What the press starts (a probe, the next popup) settles over a few frames.
        Rig.StepFrames(6);
    }

    public string LabelOf(string popup, string path) =>
        ServicesCanvas.Children.Last(n => n.Name == popup).Find(path)!.GetComponent<Label>()!.Text;

    public void Dispose()
    {
        try
        {
            Rig.Dispose();
        }
        finally
        {
            TessikSdk.Reset();
            StandInPlatformServices.Reset();
        }
    }

    /// <summary>The shipped content with the services settings held in memory.</summary>
    private sealed class SettingsContent(IContent inner) : IContent
    {
        public string? Settings { get; set; } = inner.ReadText(TessikSdkConfigs.ContentAddress);

        public string Root => inner.Root;

        public string ReadOnlyDataPath => inner.ReadOnlyDataPath;

        public bool Exists(string address) => address == TessikSdkConfigs.ContentAddress ? Settings is not null : inner.Exists(address);

        public string? ReadText(string address) => address == TessikSdkConfigs.ContentAddress ? Settings : inner.ReadText(address);

        public byte[]? ReadBytes(string address) => inner.ReadBytes(address);

        public IReadOnlyList<string> List(string label, string extension) => inner.List(label, extension);
    }
}

using System.Numerics;
using Tessik.Brenvik.Lobby.Samples;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>
/// The lobby's sample screens: account, review, mail, nickname, save data, scrolling, backend and daily
/// shop, each opened over the list on a screen system of the group's own scope.
/// </summary>
public sealed class LobbySamples : Component
{
    public static readonly SampleGroup Group = new("Lobby", 440, Fill, typeof(SampleInstaller));

    public VintraCanvas screens = null!;

    public void Open(string screen) => screens.Open(screen);

    private static void Fill(Node panel, Scene scene)
    {
        var samples = new LobbySamples { screens = Screens(panel, scene) };
        panel.Add(samples);
        var size = new Vector2(290, 100);
        var names = SampleTemplates.Screens;
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var centre = new Vector2(182 + i % 3 * 318, 140 + i / 3 * 110);
            panel.Add(Button(name, name, i < 3 ? KitButton.Blue : KitButton.Sand, centre, size, () => samples.Open(name)));
        }
    }

    // A screen system above the list, injected from the group's scope so that its screens find the group's services.
    private static VintraCanvas Screens(Node panel, Scene scene)
    {
        var views = new Node("Views") { UiRect.Fill() };
        var pool = new Node("Pool");
        pool.SetActive(false);
        var canvas = new VintraCanvas { viewParent = views, uiPoolParent = pool };
        scene.Add(new Node("LobbySampleScreens")
        {
            new Canvas { SortOrder = CanvasLayers.Scene + 50 },
            new CanvasScaler(),
            canvas,
            views,
            pool,
            new ScopeLink { scope = panel },
        });
        return canvas;
    }

    /// <summary>Injects its node's tree from the scope on <see cref="scope"/> once that scope has run.</summary>
    private sealed class ScopeLink : Component
    {
        public Node scope = null!;

        protected override void Start() => scope.GetComponent<SceneContext>()!.Container.InjectTree(Node);
    }
}

/*
 * Registers and builds the scene that shows the sample groups as a scrolling list under a fixed
 * header. Build makes a panel for each group, gives it an injection scope if the group names an
 * installer, and lets the group's Fill add its content. The panels then go to a SampleList, which
 * places them and sizes the scrolled content once it knows how many columns fit. Nothing here
 * positions a panel, so all start at the content's top left corner.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Look;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples;

/// <summary>
/// The "Samples" scene: a parchment screen under a wooden header, with a vertical list of the
/// registered <see cref="SampleGroups"/>, each a panel of buttons and small screens that try one feature.
/// </summary>
public static class SamplesScene
{
    public const string Name = "Samples";

    public const float HeaderHeight = 170;

    /// <summary>
    /// The groups are read when the lambda runs, not at registration.
    /// </summary>
    public static void Register(GameHost host) => host.Scenes.Register(Name, scene => Build(scene, SampleGroups.All));

    /// <summary>Builds the screen with the given groups, top to bottom.</summary>
    public static void Build(Scene scene, IReadOnlyList<SampleGroup> groups)
    {
        // Takes the header's height off the full screen and moves the rest down by half of it: on
        // a canvas 1920 tall the viewport is 1750 high, shifted by 85, and spans 170 to 1920.
        var viewport = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -HeaderHeight), AnchoredPosition = new Vector2(0, HeaderHeight / 2) };
        // One column wide and of no height until SampleList.Lay sets the real size.
        var content = new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(ColumnWidth, 0) };
        var contentNode = new Node("Groups") { content };
        var panels = new UiRect[groups.Count];
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var panel = Panel(group.Name, group.Name, Vector2.Zero, new Vector2(PanelWidth, group.Height));
            // The scope joins the panel ahead of the components that Fill adds, which it has to
            // inject before they wake.
            if (group.Installer is { } installer)
                panel.Add(Scope(panel, installer));
            group.Fill(panel, scene);
            // Keeps the order of the groups, which is the order in which SampleList deals panels
            // out to columns.
            panels[i] = panel.GetComponent<UiRect>()!;
            contentNode.Add(panel);
        }
        var view = new ScrollView { viewport = viewport, content = content };
        scene.Add(new Node(Name)
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            new CanvasScalerModifier(),
            new Node("Backdrop") { UiRect.Fill(), new ColorRect { Color = Palette.Parchment } },
            new Node("List")
            {
                viewport,
                new ColorRect { Color = Palette.Parchment },
                new Mask(),
                view,
                new SampleList { scrollView = view, panels = panels },
                contentNode,
            },
            Header(),
        });
    }

    // The group's own scope, a child of the project's: it runs the installer and injects the group alone.
    private static SceneContext Scope(Node panel, Type installer)
    {
        // Only a group with an installer gets here, so the others can be built without a project
        // scope.
        var project = ProjectScope.Container
            ?? throw new InvalidOperationException($"The Samples group \"{panel.Name}\" needs the project scope for its installer {installer.Name}.");
        var context = new SceneContext { RunOnAwake = true, InjectsOwnTreeOnly = true, ParentContainer = project };
        // CreateInstance throws when the type has no public constructor without arguments.
        switch (Activator.CreateInstance(installer))
        {
            // This kind of installer is itself a component, so it goes on the panel as well as
            // into the context's list; a plain one goes into a list only.
            case ComponentInstaller component:
                panel.Add(component);
                context.ComponentInstallers.Add(component);
                break;
            case Installer plain:
                context.Installers.Add(plain);
                break;
            default:
                throw new ArgumentException($"{installer.Name}, named by the Samples group \"{panel.Name}\", is not an installer.", nameof(installer));
        }
        return context;
    }

    /// <summary>
    /// Each layer is shorter than the one under it and flush with the top, so strips show along the
    /// bottom edge: Wood ends at 162 of 170 and leaves 8 units of outline, Plank ends at 144 and
    /// leaves 18 of shade.
    /// </summary>
    private static Node Header() => new("Header")
    {
        new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, HeaderHeight) },
        new ColorRect { Color = Palette.Outline, RaycastTarget = false },
        new Node("Wood")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -8), AnchoredPosition = new Vector2(0, -4) },
            new ColorRect { Color = Palette.WoodShade, RaycastTarget = false },
        },
        new Node("Plank")
        {
            new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -26), AnchoredPosition = new Vector2(0, -13) },
            new ColorRect { Color = Palette.Wood, RaycastTarget = false },
        },
        new Node("Title") { UiRect.Fill(), Text("Samples", 96, Palette.Gold, outline: 10) },
    };
}

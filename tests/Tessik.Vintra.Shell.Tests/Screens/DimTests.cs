/*
 * Checks that a tap on the dim behind a view closes the view only if one of its slices implements
 * IDimClosable. Two overlay configs share the same dim, one with a closable panel and one without,
 * and taps are aimed either beside the panel or at it.
 */
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.Shell.Tests.Screens;

public sealed class DimTests : IDisposable
{
    private static readonly UIViewConfig Closable = new("Closable", true, "Dim", "Panel");
    private static readonly UIViewConfig Plain = new("Plain", true, "Dim");

    private readonly ScreenFixture _screens = new();

    public DimTests()
    {
        _screens.Rig.Host.Templates.Register("Dim", static () => new Node("Dim") { UiRect.Fill(), new ColorRect(), new Button(), new Dim() });
        // The panel is small, so the window's corner hits the dim and the centre hits the panel.
        _screens.Rig.Host.Templates.Register("Panel", static () => new Node("Panel")
        {
            new UiRect { SizeDelta = new Vector2(100, 100) }, new ColorRect(), new ClosablePanel(),
        });
    }

    public void Dispose() => _screens.Dispose();

    [Fact]
    public void TappingTheDimClosesTheClosableSliceAndWithoutOneDoesNothing()
    {
        _screens.Canvas.Open(Plain);
        _screens.Rig.Step();
        _screens.Rig.Tap(new Vector2(10, 10));
        // Plain has no closable slice, so its view stays open.
        Assert.Single(_screens.Canvas.Views);

        _screens.Canvas.Open(Closable);
        _screens.Rig.Step();
        _screens.Rig.Tap(new Vector2(270, 480));
        // The tap at the centre lands on the panel, which covers the dim there, so both views
        // remain.
        Assert.Equal(2, _screens.Canvas.Views.Count);

        _screens.Rig.Tap(new Vector2(10, 10));
        Assert.Single(_screens.Canvas.Views);
    }

    private sealed class ClosablePanel : UISlice, IDimClosable
    {
        public void CloseByDim() => CloseView();
    }
}

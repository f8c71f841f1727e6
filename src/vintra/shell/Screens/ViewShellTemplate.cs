using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using UiCanvas = Tessik.Engine.Ui.Canvas;

namespace Tessik.Vintra.Screens;

/// <summary>The "UIView" template: a full-window shell with its own canvas, so that it draws and takes hits as one layer.</summary>
public static class ViewShellTemplate
{
    public const string Address = "UIView";

    public static Node Build() => new(UIView.IdleName)
    {
        UiRect.Fill(),
        new UiCanvas(),
        new CanvasScaler(),
        new UIView(),
    };
}

namespace Tessik.Vintra.Canvas;

/// <summary>
/// The draw order of the application's canvases, bottom to top. Scene canvases (stage, lobby) draw
/// lowest, the gesture button highest.
/// </summary>
public static class CanvasLayers
{
    public const int Scene = 0;
    public const int Transition = 100;
    public const int Tutorial = 200;
    public const int TitleScreen = 300;
    public const int ServicePopups = 400;
    public const int SystemDialogues = 500;
    public const int Toasts = 600;
    public const int GestureButton = 700;
}

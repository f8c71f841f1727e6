using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// Makes its canvas scaler match the height on windows wider than 9:16 and the width otherwise.
/// The window can be resized, so the choice is made again whenever its size changes, before that frame's layout.
/// </summary>
public sealed class CanvasScalerModifier : Component
{
    private const float PortraitAspect = 0.5625f;

    private CanvasScaler _scaler = null!;
    private int _width;
    private int _height;

    protected override void Awake() => _scaler = GetComponent<CanvasScaler>()
        ?? throw new InvalidOperationException($"CanvasScalerModifier on '{Node.Name}' needs a CanvasScaler.");

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (Host.PixelWidth != _width || Host.PixelHeight != _height)
            Apply();
    }

    private void Apply()
    {
        _width = Host.PixelWidth;
        _height = Host.PixelHeight;
        _scaler.Match = _width / (float)_height > PortraitAspect ? 1f : 0f;
    }
}

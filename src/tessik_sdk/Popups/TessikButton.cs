using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Sdk.Popups;

/// <summary>
/// The layer's thick button: it squeezes while held and springs back on real time, so it answers at
/// time scale 0 too, and it shows its disabled picture while it cannot be pressed.
/// </summary>
public sealed class TessikButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float SqueezedScale = 0.9f;
    private const float Speed = 18f;

    public Button button = null!;
    public Image image = null!;
    public string normalSprite = "";
    public string disabledSprite = "";

    private float _scale = 1f;
    private bool _held;

    public void OnPointerDown(PointerEventData data) => _held = button.IsInteractable;

    public void OnPointerUp(PointerEventData data) => _held = false;

    protected override void Update()
    {
        image.Sprite = button.IsInteractable ? normalSprite : disabledSprite;
        var target = _held ? SqueezedScale : 1f;
        if (_scale == target)
            return;
        var step = Speed * Time.UnscaledDeltaTime * (1 - SqueezedScale);
        _scale = _scale < target ? Math.Min(target, _scale + step) : Math.Max(target, _scale - step);
        Node.LocalScale = new Vector2(_scale);
    }

    protected override void OnDisable()
    {
        _held = false;
        _scale = 1f;
        Node.LocalScale = Vector2.One;
    }
}

using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// Squeezes a button while it is held and springs it back with a wobble when it is let go. The tweens
/// run on unscaled time, so buttons answer at time scale 0 too.
/// </summary>
public sealed class ElasticButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float SqueezedScale = 0.9f;
    private const float SqueezeSeconds = 0.15f;
    private const float PopSeconds = 0.5f;

    /// <summary>The node to scale; the button's own node when not set.</summary>
    public Node? _targetTransform;

    private Vector2 _restScale = Vector2.One;
    private Button? _selectable;
    private Tween? _tween;

    protected override void Awake()
    {
        _selectable = GetComponent<Button>();
        _targetTransform ??= Node;
        _restScale = _targetTransform.LocalScale;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable)
            Squeeze();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (IsInteractable)
            Pop();
    }

    /// <summary>Springs back, whether or not the button is interactable.</summary>
    public void PlayPointerUp() => Pop();

    /// <summary>A whole press played by code: squeeze, then spring back.</summary>
    public void PlayPointerClick() => Squeeze().OnComplete(() => Pop());

    private bool IsInteractable => _selectable?.IsInteractable ?? true;

    private Tween Squeeze()
    {
        var target = _targetTransform!;
        target.LocalScale = _restScale;
        _tween?.Kill();
        return _tween = target.ScaleTo(_restScale * SqueezedScale, SqueezeSeconds).SetUnscaled();
    }

    private void Pop()
    {
        var target = _targetTransform!;
        target.LocalScale = _restScale * SqueezedScale;
        _tween?.Kill();
        _tween = target.ScaleTo(_restScale, PopSeconds).SetEase(Ease.OutElastic).SetUnscaled();
    }
}

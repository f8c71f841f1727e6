using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.Kit;

/// <summary>
/// Squeezes a button while it is held and springs it back with a wobble when it is let go. The tweens
/// run on unscaled time, so buttons answer at time scale 0 too; each is made once and replayed, so a
/// press allocates nothing.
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
    private Tween? _squeeze;
    private Tween? _pop;
    private Action<float>? _applySqueeze;
    private Action<float>? _applyPop;
    private Action? _onSqueezed;
    private bool _popWhenSqueezed;

    protected override void Awake()
    {
        _selectable = GetComponent<Button>();
        _targetTransform ??= Node;
        _restScale = _targetTransform.LocalScale;
        _applySqueeze = t => _targetTransform.LocalScale = Vector2.Lerp(_restScale, _restScale * SqueezedScale, t);
        _applyPop = t => _targetTransform.LocalScale = Vector2.Lerp(_restScale * SqueezedScale, _restScale, t);
        _onSqueezed = () =>
        {
            if (_popWhenSqueezed)
                Pop();
        };
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable)
            Squeeze(false);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (IsInteractable)
            Pop();
    }

    /// <summary>Springs back, whether or not the button is interactable.</summary>
    public void PlayPointerUp() => Pop();

    /// <summary>A whole press played by code: squeeze, then spring back.</summary>
    public void PlayPointerClick() => Squeeze(true);

    private bool IsInteractable => _selectable?.IsInteractable ?? true;

    private void Squeeze(bool thenPop)
    {
        _pop?.Pause();
        _popWhenSqueezed = thenPop;
        _targetTransform!.LocalScale = _restScale;
        if (_squeeze is { IsKilled: false })
            _squeeze.Restart();
        else
            _squeeze = Tween.Value(0f, 1f, SqueezeSeconds, _applySqueeze!).SetUnscaled().SetOwner(_targetTransform).OnComplete(_onSqueezed!);
    }

    private void Pop()
    {
        _squeeze?.Pause();
        _popWhenSqueezed = false;
        _targetTransform!.LocalScale = _restScale * SqueezedScale;
        if (_pop is { IsKilled: false })
            _pop.Restart();
        else
            _pop = Tween.Value(0f, 1f, PopSeconds, _applyPop!).SetEase(Ease.OutElastic).SetUnscaled().SetOwner(_targetTransform);
    }
}

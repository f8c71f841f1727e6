namespace Tessik.Engine.Tweens;

/// <summary>A tween that hands its eased progress (0 to 1) to a function; every value tween is one.</summary>
internal sealed class ProgressTween : Tween
{
    private readonly float _duration;
    private readonly Action? _capture;
    private readonly Action<float> _apply;
    private bool _captured;

    /// <param name="capture">Reads the start values when the tween first shows, after its delay.</param>
    public ProgressTween(float duration, Action? capture, Action<float> apply)
    {
        _duration = Math.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    public override float Duration => _duration;

    internal override void Render(double local, bool forward)
    {
        if (!_captured)
        {
            _captured = true;
            _capture?.Invoke();
        }
        var t = _duration > 0 ? (float)(local / _duration) : 1f;
        _apply(Eases.Evaluate(Ease, t));
    }

    internal override void Rewind()
    {
        if (_captured)
            _apply(Eases.Evaluate(Ease, 0f));
    }
}

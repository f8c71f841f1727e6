namespace Tessik.Engine.Tweens;

/// <summary>
/// Tweens on one timeline: appended one after another, joined to run with the previous one, or
/// inserted at a time. The sequence owns their timing; its ease (linear unless set) bends the
/// whole timeline. It dies with the owners of the tweens in it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _tweens = [];
    private readonly List<double> _starts = [];
    private float _duration;
    private double _lastStart;

    internal Sequence() => Ease = Ease.Linear;

    public override float Duration => _duration;

    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Runs the tween at the same time as the one added before it.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(new IntervalTween(seconds));

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, new CallbackTween(callback));

    public Sequence Insert(float at, Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween, in no other sequence, can join a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("A tween that loops forever cannot join a sequence.");
        tween.Parent = this;
        at = Math.Max(0f, at);
        _tweens.Add(tween);
        _starts.Add(at);
        _lastStart = at;
        _duration = Math.Max(_duration, (float)(at + tween.TotalDuration));
        if (tween.Owners is { } owners)
            foreach (var owner in owners)
                AddOwner(owner);
        return this;
    }

    internal override void Render(double local, bool forward)
    {
        if (Ease != Ease.Linear && _duration > 0)
            local = _duration * Eases.Evaluate(Ease, (float)(local / _duration));
        if (forward)
        {
            for (var i = 0; i < _tweens.Count; i++)
                _tweens[i].Goto(PositionOf(i, local));
        }
        else
        {
            for (var i = _tweens.Count - 1; i >= 0; i--)
                _tweens[i].Goto(PositionOf(i, local));
        }
    }

    internal override void Rewind()
    {
        for (var i = _tweens.Count - 1; i >= 0; i--)
            _tweens[i].Goto(-1);
    }

    private protected override void OnEnded()
    {
        foreach (var tween in _tweens)
            tween.ReleaseNested();
    }

    private double PositionOf(int index, double local)
    {
        var start = _starts[index];
        return local < start ? -1 : Math.Min(local - start, _tweens[index].TotalDuration);
    }
}

using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>Runs the host's tweens once per frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];

    internal TweenRunner(GameTime time) => Time = time;

    internal GameTime Time { get; }

    /// <summary>Tweens the runner holds; those in sequences and those that ended are dropped at the next frame.</summary>
    public int Count => _tweens.Count + _added.Count;

    /// <summary>Kills every tween bound to the node.</summary>
    public void KillAll(Node owner, bool complete = false)
    {
        KillOwned(_tweens, owner, complete);
        KillOwned(_added, owner, complete);
    }

    // Above 0 while tweens are built ahead of their first play (see Tween.Held): they stay out until restarted.
    internal int Holding { get; set; }

    // The random draws of the held tween being built, run at its first restart.
    internal Action? HeldDraws { get; set; }

    internal void Add(Tween tween)
    {
        tween.InRunner = true;
        _added.Add(tween);
    }

    internal void Advance()
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.Parent is null && tween.IsActive)
            {
                if (tween.OwnerDestroyed())
                    tween.Kill();
                else if (tween.IsPlaying)
                    Step(tween, tween.Unscaled ? unscaled : scaled);
            }
            if (tween.Parent is null && tween.IsActive)
                _tweens[write++] = tween;
            else
                tween.InRunner = false;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    internal void Clear()
    {
        foreach (var tween in _tweens)
            tween.InRunner = false;
        foreach (var tween in _added)
            tween.InRunner = false;
        _tweens.Clear();
        _added.Clear();
    }

    private static void Step(Tween tween, float deltaSeconds)
    {
        try
        {
            tween.Advance(deltaSeconds);
        }
        catch (Exception exception)
        {
            Platform.Platform.Log.Error($"A tween failed and was stopped: {exception.Message}", exception);
            tween.Abort();
        }
    }

    private static void KillOwned(List<Tween> tweens, Node owner, bool complete)
    {
        for (var i = 0; i < tweens.Count; i++)
            if (tweens[i].Parent is null && tweens[i].IsOwnedBy(owner))
                tweens[i].Kill(complete);
    }
}

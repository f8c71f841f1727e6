using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Tweens;

/// <summary>
/// Runs the host's tweens once per frame, after the routines, in the order they joined it. A paused
/// tween is set aside (parked) by the frame's walk, which then passes it by until it plays again or a
/// node is destroyed (when its owners must be looked at): it is stepped, killed and dropped just where
/// and when it would be had it stayed in the walk.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _added = [];
    // The walked tweens, the parked ones and those played again since they were parked, each by when they joined.
    private List<Tween> _tweens = [];
    private List<Tween> _merged = [];
    private readonly List<Tween> _parked = [];
    private readonly List<Tween> _woken = [];
    private long _joined;
    private static readonly Comparison<Tween> ByJoining = static (a, b) => a.Joined.CompareTo(b.Joined);
    // A list for the kills of one owner, lent out while they run.
    private List<Tween>? _killing = [];
    // The count of destroyed nodes when every parked tween's owners were last found whole; -1 for none.
    private long _parkedWholeAt = -1;
    // The walk's place while it runs, else -1.
    private int _read = -1;

    internal TweenRunner(GameTime time) => Time = time;

    internal GameTime Time { get; }

    /// <summary>Tweens the runner holds; those in sequences and those that ended are dropped at the next frame.</summary>
    public int Count => _tweens.Count + _parked.Count + _woken.Count + _added.Count;

    /// <summary>Kills every tween bound to the node.</summary>
    public void KillAll(Node owner, bool complete = false)
    {
        // The walked, parked and woken ones in the order they joined, as one walk would find them; then
        // those added since, the ones that the kills add among them.
        var owned = _killing ?? new List<Tween>();
        _killing = null;
        Collect(_tweens, owner, owned);
        Collect(_parked, owner, owned);
        Collect(_woken, owner, owned);
        owned.Sort(ByJoining);
        foreach (var tween in owned)
            tween.Kill(complete);
        owned.Clear();
        _killing = owned;
        for (var i = 0; i < _added.Count; i++)
            if (_added[i].Parent is null && _added[i].IsOwnedBy(owner))
                _added[i].Kill(complete);
    }

    // Above 0 while tweens are built ahead of their first play (see Tween.Held): they stay out until restarted.
    internal int Holding { get; set; }

    // The random draws of the held tween being built, run at its first restart.
    internal Action? HeldDraws { get; set; }

    internal void Add(Tween tween)
    {
        tween.InRunner = true;
        tween.Joined = ++_joined;
        _added.Add(tween);
    }

    /// <summary>A parked tween plays again: the walk takes it in at its place, this frame if it has not passed it.</summary>
    internal void Wake(Tween tween)
    {
        tween.Parked = false;
        _parked.RemoveAt(IndexOf(_parked, 0, _parked.Count, tween.Joined));
        if (_read >= 0 && tween.Joined > _tweens[_read].Joined)
            _tweens.Insert(IndexOf(_tweens, _read + 1, _tweens.Count, tween.Joined), tween);
        else
            _woken.Insert(IndexOf(_woken, 0, _woken.Count, tween.Joined), tween);
    }

    internal void Advance()
    {
        var destroyed = Node.DestroyedCount;
        if (_woken.Count > 0 || (_parked.Count > 0 && destroyed != _parkedWholeAt))
            TakeBack(all: destroyed != _parkedWholeAt);
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
            MakeRoom();
        }
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var write = 0;
        try
        {
            for (var read = 0; read < _tweens.Count; read++)
            {
                _read = read;
                if (read + 2 < _tweens.Count)
                    Prefetch.Object(_tweens[read + 2]);
                var tween = _tweens[read];
                if (tween.Parent is null && tween.IsActive)
                {
                    if (tween.OwnerDestroyed())
                        tween.Kill();
                    else if (tween.IsPlaying)
                        Step(tween, tween.Unscaled ? unscaled : scaled);
                    // A node destroyed by what just ran: the parked tweens still ahead look at their owners now.
                    if (_parked.Count > 0 && Node.DestroyedCount != destroyed)
                        TakeBackAfter(read);
                }
                if (tween.Parent is null && tween.IsActive)
                {
                    if (tween.IsPlaying)
                        _tweens[write++] = tween;
                    else
                        Park(tween);
                }
                else
                {
                    tween.InRunner = false;
                }
            }
        }
        finally
        {
            _read = -1;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
        _parkedWholeAt = Node.DestroyedCount == destroyed ? destroyed : -1;
    }

    internal void Clear()
    {
        Drop(_tweens);
        Drop(_parked);
        Drop(_woken);
        Drop(_added);
        _parkedWholeAt = -1;

        static void Drop(List<Tween> tweens)
        {
            foreach (var tween in tweens)
            {
                tween.InRunner = false;
                tween.Parked = false;
            }
            tweens.Clear();
        }
    }

    // Every list gets room for all the tweens as they join, so that parking, waking and taking back
    // never grow one in play.
    private void MakeRoom()
    {
        var total = _tweens.Count + _parked.Count + _woken.Count;
        _tweens.EnsureCapacity(total);
        _parked.EnsureCapacity(total);
        _woken.EnsureCapacity(total);
        _merged.EnsureCapacity(total);
    }

    private void Park(Tween tween)
    {
        tween.Parked = true;
        _parked.Insert(IndexOf(_parked, 0, _parked.Count, tween.Joined), tween);
    }

    // Puts the woken tweens, and with all the parked ones too, back among the walked ones.
    private void TakeBack(bool all)
    {
        _merged.Clear();
        int parked = all ? 0 : _parked.Count, woken = 0;
        foreach (var tween in _tweens)
        {
            while (NextAside(ref parked, ref woken, tween.Joined) is { } aside)
                _merged.Add(aside);
            _merged.Add(tween);
        }
        while (NextAside(ref parked, ref woken, long.MaxValue) is { } aside)
            _merged.Add(aside);
        foreach (var tween in _merged)
            tween.Parked = false;
        if (all)
            _parked.Clear();
        _woken.Clear();
        (_tweens, _merged) = (_merged, _tweens);
        _merged.Clear();
    }

    // Puts the parked tweens that joined after the one at the walk's place among the walked ones ahead of it.
    private void TakeBackAfter(int read)
    {
        var from = IndexOf(_parked, 0, _parked.Count, _tweens[read].Joined);
        if (from == _parked.Count)
            return;
        _merged.Clear();
        var next = from;
        for (var i = read + 1; i < _tweens.Count; i++)
        {
            for (; next < _parked.Count && _parked[next].Joined < _tweens[i].Joined; next++)
                _merged.Add(_parked[next]);
            _merged.Add(_tweens[i]);
        }
        for (; next < _parked.Count; next++)
            _merged.Add(_parked[next]);
        for (var i = from; i < _parked.Count; i++)
            _parked[i].Parked = false;
        _parked.RemoveRange(from, _parked.Count - from);
        _tweens.RemoveRange(read + 1, _tweens.Count - read - 1);
        _tweens.AddRange(_merged);
        _merged.Clear();
    }

    private static void Collect(List<Tween> tweens, Node owner, List<Tween> owned)
    {
        foreach (var tween in tweens)
            if (tween.Parent is null && tween.IsOwnedBy(owner))
                owned.Add(tween);
    }

    // The parked or woken tween that joined first, if it joined before <paramref name="before"/>.
    private Tween? NextAside(ref int parked, ref int woken, long before)
    {
        var fromParked = parked < _parked.Count ? _parked[parked] : null;
        var fromWoken = woken < _woken.Count ? _woken[woken] : null;
        if (fromParked is not null && fromParked.Joined < before && (fromWoken is null || fromParked.Joined < fromWoken.Joined))
        {
            parked++;
            return fromParked;
        }
        if (fromWoken is not null && fromWoken.Joined < before)
        {
            woken++;
            return fromWoken;
        }
        return null;
    }

    // Where a tween that joined at <paramref name="joined"/> stands, or would stand, in a list kept by joining.
    private static int IndexOf(List<Tween> tweens, int low, int high, long joined)
    {
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (tweens[middle].Joined < joined)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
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
}

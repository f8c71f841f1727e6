/*
 * Flies a pooled projectile from a start point to a target and runs a callback on arrival. Init
 * resets the reused object and calls Fire, at once or after a random delay; Fire builds the
 * flight, and Complete runs the hit and releases the object. The one sequence field holds the
 * delay first and the flight after it, so the next Init can kill whichever is pending.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>A pooled projectile: it flies to a tile (with an arc for a howitzer), runs its hit and goes back to its pool.</summary>
public sealed class AttackObject : Component
{
    public Func<float, float> howitzerCurve = VillagerMoveSystem.Arc;
    public float howitzerHeight = 1.2f;
    public Node mainObject = null!;
    public RecycleObject recycleObject = null!;

    private AttackObjectTable _table = null!;
    private Action? _onHit;
    private Sequence? _sequence;
    private Vector2 _previousPosition;
    private Action? _complete;

    [Inject]
    private StageRandom _random = null!;

    public FireType FireType => _table.fireType;

    public void Init(Vector2 position, Action? onHit, AttackObjectTable table, Vector2 targetPosition)
    {
        // Made once and kept across reuses, so a new flight needs no new delegate.
        _complete ??= Complete;
        _sequence?.Kill();
        mainObject.SetActive(true);
        mainObject.LocalPosition = Vector2.Zero;
        _table = table;
        Node.Position = position;
        mainObject.LocalScale = new Vector2(table.scale);
        _onHit = onHit;
        // A minimum of exactly 0 skips the delay, whatever the maximum is.
        if (table.delayRandomMin == 0f)
        {
            Fire(targetPosition);
            return;
        }
        mainObject.SetActive(false);
        var delay = _random.Range(table.delayRandomMin, table.delayRandomMax);
        _sequence = Tween.Sequence().AppendInterval(delay).AppendCallback(() =>
        {
            mainObject.SetActive(true);
            Fire(targetPosition);
        });
        _sequence.SetOwner(Node);
    }

    public void Fire(Vector2 targetPosition)
    {
        if (_table.onLookat)
            mainObject.LocalRotation = AngleOf(targetPosition - mainObject.Position);
        _previousPosition = mainObject.Position;
        var random = _random;
        // In Speed mode the drawn value divides the distance: 6 units at speed 3 take 2 seconds.
        // Otherwise the drawn value is the duration itself. The floor of 0.0001 keeps a speed of 0
        // from dividing by zero.
        var duration = _table.speedType == AttackObjectSpeedType.Speed
            ? Vector2.Distance(Node.Position, targetPosition) / MathF.Max(0.0001f, random.Range(_table.speedRandomMin, _table.speedRandomMax))
            : random.Range(_table.speedRandomMin, _table.speedRandomMax);
        var local = targetPosition - (Node.Parent?.Position ?? Vector2.Zero);
        var sequence = Tween.Sequence().Append(Node.MoveTo(local, duration));
        if (_table.fireType == FireType.Howitzer)
        {
            // Only the inner node rises while the root runs straight: with the default curve and a
            // height of 1.2 it is 0.9 up at t = 0.25, 1.2 at the middle and 0 at the end.
            var arc = Tween.Value(0f, 1f, duration, t => mainObject.LocalPosition = new Vector2(0f, howitzerHeight * howitzerCurve(t))).SetEase(Ease.Linear);
            if (_table.onLookat)
                arc.OnUpdate(FollowArc);
            sequence.Join(arc);
        }
        _sequence = sequence;
        sequence.SetOwner(Node).OnComplete(_complete!);
    }

    private void FollowArc()
    {
        var position = mainObject.Position;
        // Too short a move gives no usable direction, so the last angle stays.
        if (Vector2.Distance(position, _previousPosition) > 0.001f)
            mainObject.LocalRotation = AngleOf(position - _previousPosition);
        _previousPosition = position;
    }

    private void Complete()
    {
        _sequence = null;
        // The callback is cleared before it runs, and the release comes last, so the object is
        // still out of its pool during the hit.
        var hit = _onHit;
        _onHit = null;
        hit?.Invoke();
        recycleObject.Release();
    }

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
}

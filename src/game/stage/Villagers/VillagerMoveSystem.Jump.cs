using System.Numerics;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Villagers;

// The jump home: a leap on an arc to an empty tile beside a castle of its own side, and a short rest after it.
public sealed partial class VillagerMoveSystem
{
    // One jump sequence per villager, restarted for each jump: it reads where from and where to here.
    private Sequence? _jumpSequence;
    private Vector2 _jumpFrom;
    private Vector2 _jumpTo;

    /// <summary>The ease of a jump's height: up and down again, 0 → 1 → 0.</summary>
    public static float Arc(float t) => 4f * t * (1f - t);

    /// <summary>
    /// Leaps beside a castle of its own side: onto the nearest empty tile of the side around it, or the
    /// castle's tile when there is none. A side without castles: no jump (the physics pushes it out).
    /// </summary>
    public void JumpNearTheCastle()
    {
        if (_isJumping || _buildingManager.GetCastle(_ownerType) is not { } castleTile)
            return;
        var target = _spawnerGridManager.GetNearestEmptySpawner(castleTile, _ownerType) ?? castleTile;
        _isJumping = true;
        _rb2D.Enabled = false;
        _rb2D.Velocity = Vector2.Zero;
        _rb2D.IsKinematic = true;
        StopBoost();
        _jumpFrom = Node.LocalPosition;
        _jumpTo = target.Node.Position - (Node.Parent?.Position ?? Vector2.Zero);
        PrepareJump();
        _jumpSequence!.Restart();
    }

    /// <summary>The jump is made with the pooled copy, so that neither its first placing nor a jump allocates.</summary>
    public void MakeAhead() => PrepareJump();

    // Made once, paused, with the copy (or when a villager not made by a pool is first placed).
    private void PrepareJump()
    {
        if (_jumpSequence is { IsKilled: false })
            return;
        _jumpSequence = Tween.Sequence()
            .Append(Tween.Value(0f, 1f, jumpToCastleDuration, ShowJump).SetEase(Ease.Linear))
            .AppendInterval(afterJumpDelay);
        _jumpSequence.SetOwner(Node).OnComplete(EndJump);
        _jumpSequence.Pause();
    }

    // Along the straight line, the model raised on the arc.
    private void ShowJump(float t)
    {
        Node.LocalPosition = _jumpFrom + (_jumpTo - _jumpFrom) * t;
        modelTransform.LocalPosition = new Vector2(0f, howitzerHeight * howitzerCurve(t));
    }

    private void EndJump()
    {
        _isJumping = false;
        _rb2D.IsKinematic = false;
        _rb2D.Enabled = true;
        _rb2D.Velocity = Vector2.Zero;
        modelTransform.LocalPosition = Vector2.Zero;
        RandomizeDirection();
    }
}

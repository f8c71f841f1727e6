using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>
/// A villager's running: a constant speed along a straight line, a reflection with a random turn at
/// each bounce, a short boost after it, directed boosts, speed bonuses, and the jump home.
/// </summary>
public sealed class VillagerMoveSystem : Component, IContactHandler
{
    public Node modelTransform = null!;
    public Func<float, float> howitzerCurve = Arc;
    public float howitzerHeight;
    public float jumpToCastleDuration = 0.5f;
    public float afterJumpDelay = 1f;
    public float randomDirectionRange = 15f;
    public float bounceBoostSpeed = 2f;
    public float bounceBoostDuration = 0.5f;

    [Inject]
    private BuildingManager _buildingManager = null!;

    [Inject]
    private SpawnerGridManager _spawnerGridManager = null!;

    [Inject]
    private StageRandom _random = null!;

    private float _minSpeed;
    private float _constantSpeed;
    private float _currentSpeed;
    private CircleBody _rb2D = null!;
    private Vector2 _lastDirection;
    private OwnerType _ownerType;
    private bool _isJumping;
    private Villager? _villager;
    // One jump sequence per villager, restarted for each jump: it reads where from and where to here.
    private Sequence? _jumpSequence;
    private Vector2 _jumpFrom;
    private Vector2 _jumpTo;

    // The one boost slot, shared by bounce boosts and directed boosts.
    private BoostKind _boost;
    private float _boostElapsed;
    private float _boostStartSpeed;
    private float _boostDuration;
    private bool _boostEverStarted;

    private enum BoostKind
    {
        None,
        Bounce,
        Directed,
    }

    public float CurrentSpeed => _currentSpeed;

    public float ConstantSpeed => _constantSpeed;

    public Vector2 LastDirection => _lastDirection;

    public bool IsJumping => _isJumping;

    public CircleBody Body => _rb2D;

    /// <summary>The ease of a jump's height: up and down again, 0 → 1 → 0.</summary>
    public static float Arc(float t) => 4f * t * (1f - t);

    public void Init(Villager villager, float moveSpeed)
    {
        _villager = villager;
        _ownerType = villager.ownerType;
        _rb2D ??= GetComponent<CircleBody>()!;
        // A villager back from the pool starts clean: not jumping, dynamic, its body on, its model at rest.
        PrepareJump();
        Stop();
        _isJumping = false;
        _rb2D.IsKinematic = false;
        _rb2D.Enabled = true;
        modelTransform.LocalPosition = Vector2.Zero;
        modelTransform.LocalScale = Vector2.One;
        _boostEverStarted = false;
        _minSpeed = _constantSpeed = _currentSpeed = moveSpeed / 10f;
        RandomizeDirection();
    }

    /// <summary>Ends the jump and the boost (a release): the speed is the constant speed again.</summary>
    public void Stop()
    {
        _jumpSequence?.Pause();
        StopBoost();
    }

    public void RandomizeDirection()
    {
        var random = _random;
        StartMovement(Normalise(new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f))));
    }

    public void StartMovement(Vector2 initialDirection)
    {
        var d = Normalise(initialDirection);
        _lastDirection = d;
        _rb2D.Velocity = _currentSpeed * d;
        UpdateRotation(d);
    }

    public void UpdateRotation(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-10f)
            return;
        // The model faces its way by a flip about y: 0° to the right, 180° to the left.
        var facingLeft = direction.X < 0f;
        var scale = modelTransform.LocalScale;
        var x = MathF.Abs(scale.X) * (facingLeft ? -1f : 1f);
        if (scale.X != x)
            modelTransform.LocalScale = new Vector2(x, scale.Y);
    }

    /// <summary>0 when the model faces right, 180 when it faces left.</summary>
    public float ModelYAngle => modelTransform.LocalScale.X < 0f ? 180f : 0f;

    protected override void PhysicsStep()
    {
        // A copy not yet placed by a spawn has no villager and does not run.
        if (_isJumping || _villager is null)
            return;
        AdvanceBoost(GameTime.PhysicsStep);
        var velocity = _rb2D.Velocity;
        if (velocity.Length() <= 0.1f)
        {
            RandomizeDirection();
            return;
        }
        var d = Vector2.Normalize(velocity);
        _lastDirection = d;
        _rb2D.Velocity = _currentSpeed * d;
        UpdateRotation(d);
    }

    public void OnContactBegin(Contact contact)
    {
        if (_isJumping || _villager is null)
            return;
        var d = CalculateBounceDirection(contact);
        _lastDirection = d;
        _rb2D.Velocity = _currentSpeed * d;
        UpdateRotation(d);
        if (contact.Box.Node.GetComponent<PushVillager>() is { } push)
        {
            push.PerformAction(new ActionContext(_villager));
            return;
        }
        StartBounceBoost();
    }

    public void OnContactEnd(Contact contact)
    {
    }

    /// <summary>
    /// The reflected direction, turned by a random angle. A direction that already points away from the
    /// surface is kept as it is, neither reflected nor turned: a turn could send a grazing second contact
    /// of the same step back into the wall.
    /// </summary>
    public Vector2 CalculateBounceDirection(Contact contact)
    {
        var n = contact.Normal;
        var v = Normalise(_lastDirection);
        var dot = Vector2.Dot(v, n);
        if (dot >= 0f)
            return v;
        var r = Normalise(v - 2f * dot * n);
        var angle = _random.Range(-randomDirectionRange, randomDirectionRange) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        return Normalise(new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos));
    }

    public void BoostSpeedToDirection(float additionalSpeed, float duration, Direction direction)
    {
        _lastDirection = direction switch
        {
            Direction.Right => new Vector2(1f, 0f),
            Direction.Down => new Vector2(0f, -1f),
            Direction.Left => new Vector2(-1f, 0f),
            Direction.Up => new Vector2(0f, 1f),
            _ => _lastDirection,
        };
        StopBoost();
        _boost = BoostKind.Directed;
        _boostEverStarted = true;
        _boostElapsed = 0f;
        _boostDuration = duration;
        _currentSpeed = _constantSpeed + additionalSpeed;
        _rb2D.Velocity = _lastDirection * _currentSpeed;
        UpdateRotation(_lastDirection);
    }

    /// <summary>A speed bonus; the constant speed never falls below the speed the villager started with.</summary>
    public void AdjustSpeed(float speedDelta)
    {
        var newConstant = MathF.Max(_minSpeed, _constantSpeed + speedDelta);
        _currentSpeed = _boostEverStarted
            ? MathF.Max(_minSpeed, _currentSpeed + newConstant - _constantSpeed)
            : newConstant;
        _constantSpeed = newConstant;
        if (_rb2D.Velocity.Length() > 0.1f)
            _rb2D.Velocity = _lastDirection * _currentSpeed;
    }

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

    // Made once, paused, when the villager is first placed, so that no jump allocates.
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

    private void StartBounceBoost()
    {
        StopBoost();
        _boost = BoostKind.Bounce;
        _boostEverStarted = true;
        _boostElapsed = 0f;
        _boostStartSpeed = bounceBoostSpeed / 10f + _constantSpeed;
    }

    private void StopBoost()
    {
        if (_boost != BoostKind.None)
            _currentSpeed = _constantSpeed;
        _boost = BoostKind.None;
    }

    private void AdvanceBoost(float step)
    {
        switch (_boost)
        {
            case BoostKind.Bounce:
                _boostElapsed += step;
                _currentSpeed = _boostStartSpeed + (_constantSpeed - _boostStartSpeed) * MathF.Min(1f, _boostElapsed / bounceBoostDuration);
                if (_boostElapsed >= bounceBoostDuration)
                    _boost = BoostKind.None;
                break;
            case BoostKind.Directed:
                _boostElapsed += step;
                if (_boostElapsed >= _boostDuration)
                {
                    _currentSpeed = _constantSpeed;
                    _boost = BoostKind.None;
                }
                break;
        }
    }

    private static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector2.Zero : v / length;
    }
}

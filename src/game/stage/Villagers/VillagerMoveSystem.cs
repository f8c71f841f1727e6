using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>
/// A villager's running: a constant speed along a straight line, a reflection with a random turn at
/// each bounce, a short boost after it, directed boosts, speed bonuses, and the jump home. This part
/// holds the running; the others hold the bounce, the boosts and the jump.
/// </summary>
public sealed partial class VillagerMoveSystem : Component, IContactHandler, IMadeAhead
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
    // Which way the model's scale turns it, kept here so that a step that keeps the way reads no model.
    private bool _facingLeft;

    public float CurrentSpeed => _currentSpeed;

    public float ConstantSpeed => _constantSpeed;

    public Vector2 LastDirection => _lastDirection;

    public bool IsJumping => _isJumping;

    public CircleBody Body => _rb2D;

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
        _facingLeft = false;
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
        if (facingLeft == _facingLeft)
            return;
        _facingLeft = facingLeft;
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

    private static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector2.Zero : v / length;
    }
}

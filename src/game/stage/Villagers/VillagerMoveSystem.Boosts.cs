/*
 * Changes a villager's speed for a time or for good. A bounce boost fades out, a directed boost
 * holds its full extra until its time is up, and starting either one ends the other. PhysicsStep
 * calls AdvanceBoost first and then writes the current speed to the body, so a new speed takes
 * effect in the same step. AdjustSpeed moves the constant speed that both boosts return to.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Villagers;

// The one boost slot, shared by the short boost after a bounce and directed boosts, and the speed bonuses.
public sealed partial class VillagerMoveSystem
{
    private BoostKind _boost;
    private float _boostElapsed;
    private float _boostStartSpeed;
    private float _boostDuration;
    /// <summary>
    /// Cleared only by Init, so it stays true after a boost ends; AdjustSpeed reads it.
    /// </summary>
    private bool _boostEverStarted;

    private enum BoostKind
    {
        None,
        Bounce,
        Directed,
    }

    public void BoostSpeedToDirection(float additionalSpeed, float duration, Direction direction)
    {
        // A value outside the four directions keeps the present way.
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
        // After any boost the current speed shifts by the same amount as the constant one, so a
        // running extra is kept: constant 2, current 5 and a bonus of 1 give 3 and 6. The old
        // constant is needed here, so it is replaced only afterwards.
        _currentSpeed = _boostEverStarted
            ? MathF.Max(_minSpeed, _currentSpeed + newConstant - _constantSpeed)
            : newConstant;
        _constantSpeed = newConstant;
        // A body at rest, as during a jump, is not set moving.
        if (_rb2D.Velocity.Length() > 0.1f)
            _rb2D.Velocity = _lastDirection * _currentSpeed;
    }

    private void StartBounceBoost()
    {
        StopBoost();
        _boost = BoostKind.Bounce;
        _boostEverStarted = true;
        _boostElapsed = 0f;
        // With the default 2 the boost starts 0.2 above the constant speed. The current speed
        // follows at the next AdvanceBoost.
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
                // A straight fade: from 2.2 to 2 over 0.5 seconds it is 2.1 at 0.25. The cap at 1
                // keeps a late step from going below the constant speed.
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
}

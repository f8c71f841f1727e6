using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Villagers;

// A bounce off a wall or a building: the reflected way, turned a little at random, and a push where the building pushes.
public sealed partial class VillagerMoveSystem
{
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
}

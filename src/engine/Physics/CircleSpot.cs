using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>Where the world's last step left a circle, and its radius.</summary>
internal record struct CircleSpot(Vector2 Position, float Radius);

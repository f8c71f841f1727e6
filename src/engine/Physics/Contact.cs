using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>
/// A circle touching a box body. <see cref="Point"/> is where they first touched, on the box's
/// surface; <see cref="Normal"/> is a unit vector from the box towards the circle. An end carries the
/// point and normal of its begin. <see cref="BySwitchOff"/> marks an end that came because one side was
/// disabled, destroyed or switched (trigger or kinematic) rather than because they moved apart.
/// </summary>
public readonly record struct Contact(CircleBody Circle, BoxBody Box, Vector2 Point, Vector2 Normal, bool BySwitchOff);

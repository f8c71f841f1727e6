using System.Numerics;

namespace Tessik.Engine.Physics;

/// <summary>A contact that has begun and not yet ended, kept on its circle.</summary>
internal readonly record struct ActiveContact(BoxBody Box, Vector2 Point, Vector2 Normal, bool Trigger);

namespace Tessik.Engine.Physics;

/// <summary>The 2D physics of the host's scenes, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float deltaTime)
    {
    }

    internal void Clear()
    {
    }
}

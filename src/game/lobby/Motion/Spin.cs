using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>Turns its node slowly and forever, on real time: the result popup's rays.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 20f;

    protected override void Update() => Node.LocalRotation = (Node.LocalRotation + speed * Time.UnscaledDeltaTime) % 360f;
}

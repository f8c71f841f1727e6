using System.Numerics;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>Swells and settles its node gently, forever, on real time: a glow that is alive.</summary>
public sealed class Breathe : Component
{
    public float seconds = 1.2f;
    public float amount = 0.06f;

    protected override void Update()
    {
        var phase = (float)(Time.UnscaledTime % seconds / seconds);
        Node.LocalScale = new Vector2(1f + amount * MathF.Sin(phase * 2 * MathF.PI));
    }
}

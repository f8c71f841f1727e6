using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Lobby.Motion;

/// <summary>A quick swell and spring back of one node, on real time: a number that changed, a badge that came on.</summary>
public static class Bump
{
    public const float Seconds = 0.3f;

    public static void Play(Node node, float amount = 0.35f)
    {
        node.KillTweens();
        node.LocalScale = Vector2.One;
        node.PunchScale(new Vector2(amount), Seconds, vibrato: 2, elasticity: 0.4f).SetUnscaled();
    }
}

using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Lobby.Samples;

/// <summary>Scales its node in from 0.8 whenever it is switched on, on unscaled time.</summary>
public sealed class PopIn : Component
{
    public float duration = 0.2f;

    protected override void OnEnable()
    {
        Node.KillTweens();
        Node.LocalScale = new Vector2(0.8f);
        Node.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetUnscaled();
    }
}

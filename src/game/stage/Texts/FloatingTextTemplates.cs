using System.Numerics;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>The two floating texts: a 0.8 s rise on scaled time, then the event that returns it to its pool.</summary>
public static class FloatingTextTemplates
{
    public const int PoolSize = 12;
    public const float ShowSeconds = 0.8f;

    public static void Register(Templates templates)
    {
        templates.Register(BuildingFloatingTextPoint.DefaultText, static () => Build(BuildingFloatingTextPoint.DefaultText), FloatingTextFactory.Label);
        templates.Register(BuildingFloatingTextPoint.DamageText, static () => Build(BuildingFloatingTextPoint.DamageText), FloatingTextFactory.Label);
    }

    private static Node Build(string id)
    {
        var animator = new ClipAnimator();
        animator.AddClip(FloatingTextParticle.ShowTrigger, static node =>
        {
            var start = node.LocalPosition;
            return Tween.Sequence().Append(node.MoveTo(start + new Vector2(0f, 0.9f), ShowSeconds).SetEase(Ease.OutQuad));
        }).AddEvent(ShowSeconds, FloatingTextParticle.RestoreEvent);
        return new Node(id) { new FloatingTextParticle { PoolSize = PoolSize, animator = animator }, animator };
    }
}

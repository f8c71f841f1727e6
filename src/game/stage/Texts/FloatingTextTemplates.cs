/*
 * Registers the templates of the two floating texts, which differ only in id, colour and font
 * size. Build gives each a particle, an animator with the show clip and a child node carrying the
 * visible text. Playing the particle triggers that clip, and the clip's closing event makes the
 * particle release itself.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>
/// The two floating texts. "show" rises 0.9 units with ease-out, fading in and out at its ends, over
/// 0.8 s of scaled time, and ends with the event that returns the text to its pool.
/// </summary>
public static class FloatingTextTemplates
{
    public const int PoolSize = 12;
    public const float ShowSeconds = 0.8f;
    public const float Rise = 0.9f;
    private const float FadeIn = 0.12f;
    private const float FadeOut = 0.25f;

    public static void Register(Templates templates)
    {
        // The id registered here has to be the one BuildingFloatingTextPoint asks the factory for,
        // hence the shared constant.
        templates.Register(BuildingFloatingTextPoint.DefaultText,
            static () => Build(BuildingFloatingTextPoint.DefaultText, SKColors.White, 52f), FloatingTextFactory.Label);
        templates.Register(BuildingFloatingTextPoint.DamageText,
            static () => Build(BuildingFloatingTextPoint.DamageText, Palette.Damage, 48f), FloatingTextFactory.Label);
    }

    private static Node Build(string id, SKColor color, float fontSize)
    {
        var text = new WorldText
        {
            FontSize = fontSize,
            Color = color,
            OutlineColor = Palette.FloatingTextOutline,
            OutlineWidth = 5f,
            SortingLayer = StageArt.FloatingTextLayer,
            Alpha = 0f,
        };
        var animator = new ClipAnimator();
        animator.AddClip(FloatingTextParticle.ShowTrigger, node =>
        {
            // The clip moves the child node, not the pooled root, so the rise is relative to
            // wherever Init placed the text.
            var model = text.Node;
            // A pooled copy ends its last show 0.9 units up, so position and alpha are put back to
            // their starting values.
            model.LocalPosition = Vector2.Zero;
            text.Alpha = 0f;
            // The rise fills the whole 0.8 s. Alpha climbs to 1 by 0.12 s, holds, and falls from
            // 0.8 - 0.25 = 0.55 s until the end.
            return Tween.Sequence()
                .Append(model.MoveTo(new Vector2(0f, Rise), ShowSeconds).SetEase(Ease.OutQuad))
                .Insert(0f, Tween.Value(0f, 1f, FadeIn, a => text.Alpha = a).SetEase(Ease.Linear))
                .Insert(ShowSeconds - FadeOut, Tween.Value(1f, 0f, FadeOut, a => text.Alpha = a));
        }).AddEvent(ShowSeconds, FloatingTextParticle.RestoreEvent).SetReusable().SetBuiltAhead();
        return new Node(id)
        {
            new FloatingTextParticle { PoolSize = PoolSize },
            animator,
            new Node("Text") { text },
        };
    }
}

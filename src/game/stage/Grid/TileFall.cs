using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Engine.Drawing;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// A building that leaves its tile for good (an enemy's that falls, a castle, a tree cut down to nothing) sinks
/// into the ground here: the tile, not the building, plays it, as the building is back in its pool at once.
/// </summary>
public sealed class TileFall : HeldTween
{
    public const float Seconds = 0.25f;

    /// <summary>The leaving building's look; off when nothing falls.</summary>
    public SpriteRenderer look = null!;

    public void Play(string sprite)
    {
        look.Sprite = sprite;
        look.Node.SetActive(true);
        Apply(0f);
        Replay();
    }

    protected override float Duration => Seconds;

    // On real time: the last castle's fall stops the stage's time, and it sinks under the result.
    protected override Tween Shape(Tween tween) => tween.SetEase(Ease.InQuad).SetUnscaled();

    protected override void Apply(float t)
    {
        if (t >= 1f)
        {
            look.Node.SetActive(false);
            t = 0f;
        }
        BuildingAnimationSystem.StandScaled(look.Node, new Vector2(1f + 0.15f * t, 1f - 0.95f * t));
        look.Flash = 0.6f * t;
    }
}

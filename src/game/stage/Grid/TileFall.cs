using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// A building that leaves its tile for good (an enemy's that falls, a castle, a tree cut down to nothing) sinks
/// into the ground here: the tile, not the building, plays it, as the building is back in its pool at once.
/// </summary>
public sealed class TileFall : Component
{
    public const float Seconds = 0.25f;

    /// <summary>The leaving building's look; off when nothing falls.</summary>
    public SpriteRenderer look = null!;

    private Tween? _tween;
    private Action<float>? _apply;

    public void Play(string sprite)
    {
        look.Sprite = sprite;
        look.Node.SetActive(true);
        Apply(0f);
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _tween = Make();
    }

    // Made with the tile, so that its first fall allocates nothing.
    protected override void Awake() => _tween = Tween.Held(Make);

    private Tween Make()
    {
        _apply ??= Apply;
        // On real time: the last castle's fall stops the stage's time, and it sinks under the result.
        return Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.InQuad).SetUnscaled().SetOwner(Node);
    }

    private void Apply(float t)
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

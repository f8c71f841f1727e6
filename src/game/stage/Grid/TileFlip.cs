using System.Numerics;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// A captured tile's flip, drawn over the tile's new face, which stays whole from the first frame: the
/// old side's face turns away to its edge, then the new side's face turns in from the middle. The ground
/// under the board never shows through. It only draws: the owner and the tile's body change at once.
/// </summary>
public sealed class TileFlip : HeldTween
{
    public const float Seconds = 0.24f;

    /// <summary>The turning card over the tile: the old side's face in the first half, the new side's in the second.</summary>
    public SpriteRenderer face = null!;

    public SpawnerOwnerChanger[] changers = [];

    private string _oldSprite = "";
    private string _newSprite = "";
    private bool _playing;

    /// <summary>Flips from <paramref name="before"/>'s face to <paramref name="after"/>'s (already on); one flip cuts the last short.</summary>
    public void Play(OwnerType before, OwnerType after)
    {
        Rest();
        var from = Find(before);
        var to = Find(after);
        if (from is null || to is null)
            return;
        _oldSprite = from.Node.GetComponent<SpriteRenderer>()!.Sprite;
        _newSprite = to.Node.GetComponent<SpriteRenderer>()!.Sprite;
        face.Sprite = _oldSprite;
        face.Node.SetActive(true);
        _playing = true;
        Replay();
    }

    protected override float Duration => Seconds;

    protected override Tween Shape(Tween tween) => tween.SetEase(Ease.Linear);

    /// <summary>Every face flat and at rest, the turning card gone.</summary>
    public void Rest()
    {
        face.Node.SetActive(false);
        face.Node.LocalScale = Vector2.One;
        for (var i = 0; i < changers.Length; i++)
            changers[i].Node.LocalScale = Vector2.One;
        _playing = false;
    }

    protected override void Apply(float t)
    {
        if (!_playing)
            return;
        if (t >= 1f)
        {
            Rest();
            return;
        }
        // A slight rise at the edge gives the flip its depth.
        var lift = 1f + 0.06f * MathF.Sin(t * MathF.PI);
        if (t < 0.5f)
        {
            face.Node.LocalScale = new Vector2(1f - Eases.Evaluate(Ease.InQuad, t * 2f), lift);
            return;
        }
        if (face.Sprite != _newSprite)
            face.Sprite = _newSprite;
        face.Node.LocalScale = new Vector2(Eases.Evaluate(Ease.OutQuad, (t - 0.5f) * 2f), lift);
    }

    private SpawnerOwnerChanger? Find(OwnerType owner)
    {
        for (var i = 0; i < changers.Length; i++)
            if (changers[i].ownerType == owner)
                return changers[i];
        return null;
    }
}

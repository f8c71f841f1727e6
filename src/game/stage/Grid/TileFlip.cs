using System.Numerics;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Tweens;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>
/// A captured tile's flip: the old side's face squashes through its edge, and the new side's opens
/// from the middle of the flip. It only draws: the owner and the tile's body change at once.
/// </summary>
public sealed class TileFlip : Component
{
    public const float Seconds = 0.24f;

    /// <summary>Shows the old side's face during the first half, over the changers.</summary>
    public SpriteRenderer face = null!;

    public SpawnerOwnerChanger[] changers = [];

    private Tween? _tween;
    private Action<float>? _apply;
    private Node? _opening;

    /// <summary>Flips from <paramref name="before"/>'s face to <paramref name="after"/>'s (already on); one flip cuts the last short.</summary>
    public void Play(OwnerType before, OwnerType after)
    {
        Rest();
        var from = Find(before);
        var to = Find(after);
        if (from is null || to is null)
            return;
        face.Sprite = from.Node.GetComponent<SpriteRenderer>()!.Sprite;
        face.Node.SetActive(true);
        _opening = to.Node;
        if (_tween is { IsKilled: false })
        {
            _tween.Restart();
            return;
        }
        _tween = Make();
    }

    // Made with the tile, so that its first flip allocates nothing.
    protected override void Awake() => _tween = Tween.Held(Make);

    private Tween Make()
    {
        _apply ??= Apply;
        return Tween.Value(0f, 1f, Seconds, _apply).SetEase(Ease.Linear).SetOwner(Node);
    }

    /// <summary>Every face flat and at rest, the old face gone.</summary>
    public void Rest()
    {
        face.Node.SetActive(false);
        face.Node.LocalScale = Vector2.One;
        for (var i = 0; i < changers.Length; i++)
            changers[i].Node.LocalScale = Vector2.One;
        _opening = null;
    }

    private void Apply(float t)
    {
        if (_opening is null)
            return;
        // A slight rise at the edge gives the flip its depth.
        var lift = 1f + 0.06f * MathF.Sin(t * MathF.PI);
        if (t < 0.5f)
        {
            var closing = 1f - Eases.Evaluate(Ease.InQuad, t * 2f);
            face.Node.LocalScale = new Vector2(closing, lift);
            _opening.LocalScale = new Vector2(0f, lift);
            return;
        }
        if (t >= 1f)
        {
            Rest();
            return;
        }
        face.Node.SetActive(false);
        _opening.LocalScale = new Vector2(Eases.Evaluate(Ease.OutQuad, (t - 0.5f) * 2f), lift);
    }

    private SpawnerOwnerChanger? Find(OwnerType owner)
    {
        for (var i = 0; i < changers.Length; i++)
            if (changers[i].ownerType == owner)
                return changers[i];
        return null;
    }
}

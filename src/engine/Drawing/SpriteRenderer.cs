using SkiaSharp;
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Drawing;

/// <summary>
/// A sprite in the world, centred on its node, <see cref="PixelsPerUnit"/> sprite units to a world unit.
/// World sprites draw by <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then creation order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public const float PixelsPerUnit = 100f;

    private static long _created;

    private string _sprite = "";
    private Sprite? _resolved;
    private bool _lookedUp;
    private int _layer;
    private int _order;

    public SpriteRenderer()
    {
        CreationOrder = ++_created;
    }

    public SpriteRenderer(string sprite) : this() => Sprite = sprite;

    public string Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            _resolved = null;
            _lookedUp = false;
        }
    }

    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>How far the tinted sprite is washed toward white, 0 (not at all) to 1 (a white silhouette): a hit's flash.</summary>
    public float Flash { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public int SortingLayer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            Resort();
        }
    }

    public int SortingOrder
    {
        get => _order;
        set
        {
            if (_order == value)
                return;
            _order = value;
            Resort();
        }
    }

    /// <summary>Where to draw instead of the node's transform (see <see cref="IDrawPose"/>); null for the node's.</summary>
    public IDrawPose? Pose { get; set; }

    internal long CreationOrder { get; }

    /// <summary>Where the renderer's list holds this sprite while it is live; -1 otherwise.</summary>
    internal int DrawSlot { get; set; } = -1;

    internal Sprite? Resolve(SpriteAtlas atlas)
    {
        if (!_lookedUp && _sprite.Length > 0)
        {
            _resolved = atlas.Find(_sprite);
            _lookedUp = true;
        }
        return _resolved;
    }

    internal static int Compare(SpriteRenderer a, SpriteRenderer b)
    {
        if (a._layer != b._layer)
            return a._layer.CompareTo(b._layer);
        if (a._order != b._order)
            return a._order.CompareTo(b._order);
        return a.CreationOrder.CompareTo(b.CreationOrder);
    }

    protected internal override void OnEnable() => Host.Renderer.AddSprite(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveSprite(this);

    private void Resort()
    {
        if (IsActiveAndEnabled)
            Host.Renderer.MarkSpritesUnsorted();
    }
}

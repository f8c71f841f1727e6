using System.Globalization;
using System.Numerics;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// A tile that shows one property: its type's picture, the frame of its rarity and its amount. Icons
/// come from a <see cref="PropertyIconPool"/> and go back to it; one the pool did not make is linked
/// to a pool first, since the frames and the return both go through it.
/// </summary>
public class PropertyIcon : Component
{
    public Image iconImage = null!;
    public Image frameImage = null!;
    public Label amountText = null!;

    /// <summary>Pops the tile when it is filled; optional.</summary>
    public IconMotion? motion;

    private Property? _property;
    private string? _iconSpriteLoaded;
    private PropertyIconPool? _pool;

    public Property? Property => _property;

    /// <summary>The pool that made this icon, or null.</summary>
    public PropertyIconPool? Pool => _pool;

    public void LinkPool(PropertyIconPool pool) => _pool = pool;

    /// <summary>Shows the property: the picture at its content path, the frame of its rarity, the amount in full.</summary>
    public virtual void Set(Property property)
    {
        _property = property;
        var type = property.type ?? throw new ArgumentException("The property has no type.", nameof(property));
        _iconSpriteLoaded = SpriteKeyOf(type.iconPath);
        iconImage.Sprite = _iconSpriteLoaded ?? "";
        iconImage.Enabled = _iconSpriteLoaded is not null;
        frameImage.Sprite = RequirePool().Config.GetFrame(type.rarity);
        amountText.Text = property.amount.ToString(CultureInfo.InvariantCulture);
        motion?.Pop();
    }

    public void Set(Property property, Vector2 size)
    {
        Set(property);
        Rect.SizeDelta = size;
    }

    public void Set(Property property, int sizeX, int sizeY) => Set(property, new Vector2(sizeX, sizeY));

    /// <summary>Back to a blank tile: the size of a fresh template (170 x 170, not the pool's 160) and no picture.</summary>
    public virtual void Clear()
    {
        Rect.SizeDelta = new Vector2(170, 170);
        if (_iconSpriteLoaded is not null)
        {
            iconImage.Sprite = "";
            iconImage.Enabled = false;
            _iconSpriteLoaded = null;
        }
        motion?.Rest();
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1f;
    }

    /// <summary>Hands the icon back to its pool.</summary>
    public virtual void Remove() => RequirePool().Remove(this);

    public UiRect Rect => GetComponent<UiRect>()!;

    /// <summary>The atlas key of a content path under the art folder ("art/icons/Coin.svg" is "icons/Coin"); null for none.</summary>
    public static string? SpriteKeyOf(string? iconPath)
    {
        if (string.IsNullOrEmpty(iconPath))
            return null;
        var key = iconPath;
        var prefix = SpriteAtlas.ArtFolder + "/";
        if (key.StartsWith(prefix, StringComparison.Ordinal))
            key = key[prefix.Length..];
        if (key.EndsWith(".svg", StringComparison.Ordinal))
            key = key[..^".svg".Length];
        return key;
    }

    private PropertyIconPool RequirePool() =>
        _pool ?? throw new InvalidOperationException($"Icon '{Node.Name}' is linked to no pool.");
}

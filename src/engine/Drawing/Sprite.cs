using SkiaSharp;

namespace Tessik.Engine.Drawing;

/// <summary>
/// One picture of the atlas. Its size is in sprite units (the SVG's own units, which are canvas
/// units at the reference resolution); where it sits in the atlas changes when the atlas is
/// rasterised again, and the same object stays valid.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string key, SKPicture picture)
    {
        Key = key;
        Picture = picture;
        Size = new SKSize(picture.CullRect.Width, picture.CullRect.Height);
    }

    /// <summary>The path below the art folder without extension, such as "ui/button_blue".</summary>
    public string Key { get; }

    public SKSize Size { get; }

    /// <summary>The atlas page holding the raster; null until the atlas is rasterised.</summary>
    public SKImage? Page { get; internal set; }

    /// <summary>The raster alone: drawn at a whole pixel on a CPU surface, Skia copies it fastest.</summary>
    public SKImage? Image { get; internal set; }

    /// <summary>The image looks into its page's pixels and holds none of its own.</summary>
    internal bool ImageIsView { get; set; }

    /// <summary>The raster's place on its page, in page pixels.</summary>
    public SKRect Source { get; internal set; }

    /// <summary>Page pixels per sprite unit.</summary>
    public float RasterScale { get; internal set; }

    internal SKPicture Picture { get; }

    // The folder the sprite is read and rasterised with.
    internal SpriteAtlas.ArtFolderGroup? Folder { get; init; }

    // The sprite rasterised alone at the world's exact scale (see SpriteAtlas.WorldImage), and mirrored.
    internal float WorldScale { get; set; }

    internal SKImage? WorldImage { get; set; }

    internal SKImage? WorldImageMirrored { get; set; }

    // Their size in pixels (both have it), kept here so that placing one asks Skia for nothing.
    internal SKSizeI WorldImageSize { get; set; }

    /// <summary>A part of the sprite (in sprite units from its top left) as page pixels.</summary>
    public SKRect SourceOf(SKRect part) => new(
        Source.Left + part.Left * RasterScale,
        Source.Top + part.Top * RasterScale,
        Source.Left + part.Right * RasterScale,
        Source.Top + part.Bottom * RasterScale);
}

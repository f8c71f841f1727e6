using SkiaSharp;
using Svg.Skia;
using Tessik.Engine.Platform;

namespace Tessik.Engine.Drawing;

/// <summary>
/// The game's art: every SVG below <c>content/art</c>, read once and rasterised into atlas pages at the
/// scale the window needs. The scale is rounded up to eighths, and the art is rasterised again only when
/// that rounded scale changes (a resize), so that it stays sharp and is never redrawn as vectors.
/// The art is read and rasterised a folder at a time (each folder right below the art folder, and the
/// files right in it), when a sprite of that folder is first asked for: a run that never shows a folder's
/// art holds neither its pictures nor its pixels. A scene reads its folders ahead (<see cref="Read"/>), so
/// that its first frame reads no file, and a folder whose art is done with lets go of its pixels
/// (<see cref="Release"/>); they are made again if one of its sprites is drawn after all.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const string ArtFolder = "art";

    /// <summary>Where pictures compiled from the art's SVGs are (<see cref="CompilePictures"/>), by the same keys.</summary>
    public const string CompiledFolder = "art-pictures";
    public const string CompiledExtension = ".skp";
    public const int PageSize = 2048;
    private const int Padding = 2;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    // Every key the art folder lists, read or not, with the folder it is read with; and the keys in order.
    private readonly Dictionary<string, ArtFolderGroup> _folderOf = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ArtFolderGroup> _folderNamed = new(StringComparer.Ordinal);
    private readonly List<string> _listed = [];
    private readonly List<ArtFolderGroup> _folders = [];
    private readonly List<SKPicture> _pictures = [];
    private bool _listedOnce;

    /// <summary>Page pixels per sprite unit that the next draw will use.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Every sprite's key, in ordinal order; asking reads all the art.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            EnsureListed();
            foreach (var folder in _folders)
                EnsureRead(folder);
            return _listed.Where(_sprites.ContainsKey);
        }
    }

    /// <summary>Asks for a raster scale (canvas pixels per unit); it is rounded up to an eighth.</summary>
    public void RequestScale(float pixelsPerUnit)
    {
        var rounded = Math.Clamp(MathF.Ceiling(pixelsPerUnit * 8 - 0.01f) / 8, 0.125f, 4f);
        Scale = rounded;
    }

    public bool Contains(string key)
    {
        EnsureListed();
        if (_folderOf.TryGetValue(key, out var folder))
            EnsureRead(folder);
        return _sprites.ContainsKey(key);
    }

    /// <summary>The sprite under a key, rasterised; a missing key logs one error per key and gives null.</summary>
    public Sprite? Find(string key)
    {
        EnsureListed();
        if (_folderOf.TryGetValue(key, out var folder))
            EnsureRead(folder);
        if (_sprites.TryGetValue(key, out var sprite))
        {
            if (folder!.RasterScale != Scale)
                Rasterise(folder);
            return sprite;
        }
        if (_reportedMissing.Add(key))
            Platform.Platform.Log.Error($"Sprite '{key}' is not in the art folder.");
        return null;
    }

    /// <summary>The key as the atlas holds it, or null for no such sprite; for naming a sprite from a buffer without allocating.</summary>
    public string? KeyOf(ReadOnlySpan<char> key)
    {
        EnsureListed();
        if (_folderOf.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var folder))
            EnsureRead(folder);
        return _sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var sprite) ? sprite.Key : null;
    }

    /// <summary>
    /// The bytes of pixels the atlas holds: its pages, the sprites' own images beside them (views of the
    /// pages' pixels, which hold none of their own), and the sprites rasterised alone at the world's scale.
    /// </summary>
    public AtlasBytes Bytes
    {
        get
        {
            long pages = 0, own = 0, world = 0;
            foreach (var folder in _folders)
                foreach (var page in folder.Pages)
                    pages += page.Info.BytesSize64;
            foreach (var sprite in _sprites.Values)
            {
                if (sprite.Image is { } image && !sprite.ImageIsView)
                    own += image.Info.BytesSize64;
                world += (sprite.WorldImage?.Info.BytesSize64 ?? 0) + (sprite.WorldImageMirrored?.Info.BytesSize64 ?? 0);
            }
            return new AtlasBytes(pages, own, world);
        }
    }

    /// <summary>Rasterises the art read so far now if the scale changed, so that the first draw after a resize does not; released folders wait until drawn.</summary>
    public void Prepare()
    {
        foreach (var folder in _folders)
            if (folder.Read && !folder.Released && folder.RasterScale != Scale)
                Rasterise(folder);
    }

    /// <summary>
    /// Reads the art of a folder right below the art folder ("" for the files right in it) now, so that the
    /// first draw of its sprites reads no file; the next <see cref="Prepare"/> rasterises it. An unknown folder does nothing.
    /// </summary>
    public void Read(string folder)
    {
        EnsureListed();
        if (_folderNamed.TryGetValue(folder, out var group))
            EnsureRead(group);
    }

    /// <summary>
    /// Lets go of the rasters of a folder's art (its pages and world-scale rasters), for art that is no longer
    /// shown; the pictures stay, and the rasters are made again when one of its sprites is next drawn or found.
    /// </summary>
    public void Release(string folder)
    {
        if (!_folderNamed.TryGetValue(folder, out var group) || !group.Read)
            return;
        DisposePages(group);
        foreach (var sprite in group.Sprites)
            DisposeWorldImages(sprite);
        group.RasterScale = 0;
        group.Released = true;
    }

    /// <summary>
    /// Whether the sprite has its page raster, rasterising its folder now if that was let go or made at
    /// another scale; for drawing a sprite that was found before.
    /// </summary>
    internal bool HasRaster(Sprite sprite)
    {
        if (sprite.Page is not null)
            return true;
        if (sprite.Folder is { Read: true } folder && folder.RasterScale != Scale)
            Rasterise(folder);
        return sprite.Page is not null;
    }

    public void Dispose()
    {
        foreach (var folder in _folders)
            DisposePages(folder);
        foreach (var sprite in _sprites.Values)
            DisposeWorldImages(sprite);
        foreach (var picture in _pictures)
            picture.Dispose();
        _pictures.Clear();
        _sprites.Clear();
    }

    /// <summary>
    /// The sprite rasterised alone at <paramref name="pixelsPerUnit"/> page pixels per sprite unit, centred in a
    /// cell of whole pixels (mirrored left to right on request). The world is drawn at the camera's scale,
    /// which is seldom the atlas's (that is rounded, and shared with the UI): a sprite copied at whole
    /// pixels from such a raster draws several times faster on a CPU surface than one filtered from its page.
    /// </summary>
    internal SKImage? WorldImage(Sprite sprite, float pixelsPerUnit, bool mirrored)
    {
        if (sprite.WorldScale != pixelsPerUnit)
            DisposeWorldImages(sprite);
        sprite.WorldScale = pixelsPerUnit;
        if ((mirrored ? sprite.WorldImageMirrored : sprite.WorldImage) is { } made)
            return made;
        var w = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Width * pixelsPerUnit - 0.01f));
        var h = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Height * pixelsPerUnit - 0.01f));
        if (w > PageSize || h > PageSize)
            return null;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (mirrored)
        {
            canvas.Translate(w, 0);
            canvas.Scale(-1, 1);
        }
        canvas.Translate((w - sprite.Size.Width * pixelsPerUnit) / 2, (h - sprite.Size.Height * pixelsPerUnit) / 2);
        canvas.Scale(pixelsPerUnit);
        canvas.Translate(-sprite.Picture.CullRect.Left, -sprite.Picture.CullRect.Top);
        canvas.DrawPicture(sprite.Picture);
        var image = surface.Snapshot();
        sprite.WorldImageSize = new SKSizeI(w, h);
        if (mirrored)
            sprite.WorldImageMirrored = image;
        else
            sprite.WorldImage = image;
        return image;
    }

    /// <summary>Lets go of every sprite's world-scale rasters; each is made again when next drawn.</summary>
    internal void DropWorldImages()
    {
        foreach (var sprite in _sprites.Values)
            DisposeWorldImages(sprite);
    }

    private static void DisposeWorldImages(Sprite sprite)
    {
        sprite.WorldImage?.Dispose();
        sprite.WorldImage = null;
        sprite.WorldImageMirrored?.Dispose();
        sprite.WorldImageMirrored = null;
    }

    private static void DisposePages(ArtFolderGroup folder)
    {
        foreach (var sprite in folder.Sprites)
        {
            sprite.Image?.Dispose();
            sprite.Image = null;
            sprite.Page = null;
        }
        foreach (var page in folder.Pages)
            page.Dispose();
        folder.Pages.Clear();
    }

    private void EnsureListed()
    {
        if (_listedOnce)
            return;
        _listedOnce = true;
        foreach (var address in ListSvgs(Platform.Platform.Content))
        {
            var key = address[(ArtFolder.Length + 1)..^".svg".Length];
            var slash = key.IndexOf('/');
            var name = slash < 0 ? "" : key[..slash];
            if (!_folderNamed.TryGetValue(name, out var folder))
            {
                folder = new ArtFolderGroup();
                _folderNamed.Add(name, folder);
                _folders.Add(folder);
            }
            folder.Addresses.Add(address);
            _folderOf[key] = folder;
            _listed.Add(key);
        }
    }

    private void EnsureRead(ArtFolderGroup folder)
    {
        if (folder.Read)
            return;
        folder.Read = true;
        var content = Platform.Platform.Content;
        foreach (var address in folder.Addresses)
        {
            var key = address[(ArtFolder.Length + 1)..^".svg".Length];
            try
            {
                // A picture compiled from the SVG ahead is read in its place, without the SVG reader; one that
                // Skia cannot read (made by another version of it) falls back to the SVG.
                var picture = (content.ReadBytes(CompiledAddress(key)) is { } compiled ? SKPicture.Deserialize(compiled) : null)
                    ?? ReadSvg(content, address);
                if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
                {
                    picture?.Dispose();
                    Platform.Platform.Log.Error($"Art '{address}' could not be read as SVG.");
                    continue;
                }
                _pictures.Add(picture);
                var sprite = new Sprite(key, picture) { Folder = folder };
                _sprites[key] = sprite;
                folder.Sprites.Add(sprite);
            }
            catch (Exception exception)
            {
                Platform.Platform.Log.Error($"Art '{address}' could not be read: {exception.Message}", exception);
            }
        }
    }

    /// <summary>
    /// Compiles every SVG of a content folder's art into the picture it draws, below <see cref="CompiledFolder"/>
    /// there, so that the atlas reads those instead: a run then loads no SVG reader, nor its XML and CSS
    /// parsers. Pictures of SVGs no longer there are deleted. Returns the number compiled; an SVG that cannot
    /// be read is an error thrown.
    /// </summary>
    public static int CompilePictures(string contentRoot)
    {
        var content = new Platform.FolderContent(contentRoot);
        IFileSystem files = new DiskFileSystem();
        var compiledRoot = Path.Combine(contentRoot, CompiledFolder);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var address in ListSvgs(content))
        {
            var key = address[(ArtFolder.Length + 1)..^".svg".Length];
            using var picture = ReadSvg(content, address)
                ?? throw new InvalidDataException($"Art '{address}' could not be read as SVG.");
            var path = Path.Combine(contentRoot, CompiledAddress(key));
            files.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var data = picture.Serialize())
                files.WriteAllBytes(path, data.AsSpan());
            written.Add(Path.GetFullPath(path));
        }
        if (Directory.Exists(compiledRoot))
            foreach (var stale in Directory.EnumerateFiles(compiledRoot, "*" + CompiledExtension, SearchOption.AllDirectories))
                if (!written.Contains(Path.GetFullPath(stale)))
                    files.Delete(stale);
        return written.Count;
    }

    private static string CompiledAddress(string key) => CompiledFolder + "/" + key + CompiledExtension;

    // Kept apart, so that reading compiled pictures never loads the SVG reader.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static SKPicture? ReadSvg(Platform.IContent content, string address)
    {
        using var svg = new SKSvg();
        var text = content.ReadText(address);
        var picture = text is null ? null : svg.FromSvg(text);
        // The picture belongs to the SKSvg; keep our own copy of it.
        return picture is null ? null : Record(picture);
    }

    private static SKPicture Record(SKPicture source)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(source.CullRect);
        canvas.DrawPicture(source);
        return recorder.EndRecording();
    }

    // Every SVG address at any depth below the art folder, in ordinal order.
    private static List<string> ListSvgs(Platform.IContent content)
    {
        var found = new List<string>();
        var folders = new List<string> { ArtFolder };
        var root = Path.Combine(content.Root, ArtFolder);
        if (Directory.Exists(root))
            foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
                folders.Add(ArtFolder + "/" + Path.GetRelativePath(root, folder).Replace(Path.DirectorySeparatorChar, '/'));
        foreach (var folder in folders)
            found.AddRange(content.List(folder, ".svg"));
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private void Rasterise(ArtFolderGroup folder)
    {
        DisposePages(folder);
        folder.RasterScale = Scale;
        folder.Released = false;
        if (folder.Sprites.Count == 0)
            return;

        // Tallest first packs shelves tightly.
        var order = new List<Sprite>(folder.Sprites);
        order.Sort(static (a, b) =>
        {
            var byHeight = b.Size.Height.CompareTo(a.Size.Height);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(a.Key, b.Key);
        });

        // Places first, then each page drawn at the height it uses: a page's pixels are allocated once, and
        // its image takes them over from the surface instead of copying them.
        var pages = new List<(List<Sprite> Sprites, int Height)>();
        ShelfPacker? packer = null;
        List<Sprite>? onPage = null;
        foreach (var sprite in order)
        {
            // A sprite larger than a page at this scale is rasterised smaller to fit one.
            var scale = Math.Min(Scale, (PageSize - 2 * Padding) / Math.Max(sprite.Size.Width, sprite.Size.Height));
            var w = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Width * scale));
            var h = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Height * scale));
            SKPointI place = default;
            if (packer is null || !packer.TryPlace(w, h, out place))
            {
                if (packer is not null)
                    pages.Add((onPage!, packer.UsedHeight));
                packer = new ShelfPacker(PageSize, PageSize, Padding);
                onPage = [];
                packer.TryPlace(w, h, out place);
            }
            sprite.Source = SKRect.Create(place.X, place.Y, w, h);
            sprite.RasterScale = w / sprite.Size.Width;
            onPage!.Add(sprite);
        }
        if (packer is not null)
            pages.Add((onPage!, packer.UsedHeight));
        foreach (var (sprites, height) in pages)
            folder.Pages.Add(DrawPage(sprites, height));
    }

    private static SKImage DrawPage(List<Sprite> onPage, int height)
    {
        SKImage image;
        using (var surface = SKSurface.Create(new SKImageInfo(PageSize, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("No surface for an atlas page."))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            foreach (var sprite in onPage)
            {
                var source = sprite.Source;
                canvas.Save();
                canvas.ClipRect(source);
                canvas.Translate(source.Left, source.Top);
                canvas.Scale(source.Width / sprite.Size.Width, source.Height / sprite.Size.Height);
                canvas.Translate(-sprite.Picture.CullRect.Left, -sprite.Picture.CullRect.Top);
                canvas.DrawPicture(sprite.Picture);
                canvas.Restore();
            }
            // Nothing draws on the surface after this, so the image keeps the surface's pixels uncopied.
            image = surface.Snapshot();
        }
        // A sprite's own image looks into its page's pixels rather than copying them, so that the atlas is
        // not held twice; it is disposed before the page.
        using var pixels = image.PeekPixels();
        foreach (var sprite in onPage)
        {
            sprite.Page = image;
            var source = sprite.Source;
            var rect = new SKRectI((int)source.Left, (int)source.Top, (int)source.Right, (int)source.Bottom);
            using var part = pixels?.ExtractSubset(rect);
            var view = part is null ? null : SKImage.FromPixels(part);
            sprite.ImageIsView = view is not null;
            sprite.Image = view ?? image.Subset(rect);
        }
        return image;
    }

    // The art of one folder right below the art folder (or of the files right in it): read together, and
    // rasterised together onto pages of its own.
    internal sealed class ArtFolderGroup
    {
        public List<string> Addresses { get; } = [];

        public List<Sprite> Sprites { get; } = [];

        public List<SKImage> Pages { get; } = [];

        public bool Read { get; set; }

        public float RasterScale { get; set; }

        // Its rasters were let go, and are made again only when drawn or found.
        public bool Released { get; set; }
    }
}

/// <summary>Bytes of pixels held: atlas pages, sprites' own copies of their rasters, and world-scale rasters.</summary>
public readonly record struct AtlasBytes(long Pages, long Copies, long World)
{
    public long Total => Pages + Copies + World;
}

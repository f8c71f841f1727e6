using System.Numerics;
using SkiaSharp;
using Tessik.Engine.Input;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Engine.Drawing;

/// <summary>
/// Draws the host's frame: the first live camera's world sprites and texts, then the canvases bottom to top. It lays
/// the UI out once a frame (after the late callbacks), so that the next frame's hit tests see what is drawn,
/// and it owns the art atlas and the UI's pointer target.
/// </summary>
public sealed class Renderer : IDisposable
{
    private const int SteadyFrames = 3;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Camera2D> _cameras = [];
    // A sprite switched off leaves a hole that the next draw closes, keeping the order: taking it out at
    // once would move every sprite after it, and thousands of them are switched on and off in play.
    private readonly List<SpriteRenderer?> _sprites = [];
    private readonly List<WorldText> _texts = [];
    private readonly Dictionary<string, bool> _drawnLater = new(StringComparer.Ordinal);
    private readonly DrawContext _context;
    // Sized for a busy frame's worth of sprites switched on, so that play seldom grows it.
    private readonly List<SpriteRenderer> _addedSprites = new(256);
    // Made with the renderer: a method group converted where it is used is cached at its first use,
    // which would land a delegate in the frame that first merges, sorts or orders texts.
    private readonly Comparison<SpriteRenderer?> _bySpriteOrder = static (a, b) => SpriteRenderer.Compare(a!, b!);
    private readonly Comparison<SpriteRenderer> _byAddedOrder = SpriteRenderer.Compare;
    private readonly Comparison<WorldText> _byTextOrder = WorldText.Compare;
    private readonly WorldBackdrop _backdrop = new();
    // This frame's and the frame before's world draws, in order, for the backdrop.
    private SpriteDraw[] _draws = [];
    private SpriteDraw[] _lastDraws = [];
    // Whether each draw changed, over the last eight frames (the lowest bit this frame's).
    private byte[] _drawHistory = [];
    private int _lastDrawCount;
    private SKColorType _pixels;
    private bool _spritesUnsorted;
    private bool _textsUnsorted;
    private int _spriteHoles;
    private float _worldScale;
    private int _worldScaleFrames;

    internal Renderer(PointerRouter pointer)
    {
        Atlas = new SpriteAtlas();
        _context = new DrawContext(Atlas);
        Input = new UiInput(this);
        pointer.Add(Input);
    }

    public SpriteAtlas Atlas { get; }

    public UiInput Input { get; }

    /// <summary>The camera that draws the world: the first that went live and still is.</summary>
    public Camera2D? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The window size of the last layout.</summary>
    public SKSizeI LayoutSize { get; private set; }

    /// <summary>Sprites the last frame drew, for measuring.</summary>
    public int SpritesDrawn => _context.SpritesDrawn;

    /// <summary>Text runs the last frame filled, for measuring.</summary>
    public int TextRunsDrawn => _context.TextRunsDrawn;

    /// <summary>Bytes of pixels held by UI sprites filtered once at a steady size, beside the atlas's.</summary>
    public long StretchedRasterBytes => _context.StretchedBytes;

    /// <summary>Bytes of pixels held by the world's backdrop (its steady first draws, see <see cref="WorldBackdrop"/>).</summary>
    public long BackdropBytes => _backdrop.Draws > 0 ? _backdrop.Bytes : 0;

    /// <summary>
    /// While <paramref name="into"/> is set, every image the frames draw is added to it: the image, the part
    /// of it drawn, where (window pixels) and the clip's bounds. For measuring; null stops. Recorded frames
    /// draw every world sprite, without the backdrop.
    /// </summary>
    public void RecordImages(List<DrawnImage>? into) => _context.Recording = into;

    /// <summary>Lays out every canvas for a window size and readies the atlas at the scale it needs.</summary>
    public void Layout(int pixelWidth, int pixelHeight)
    {
        LayoutSize = new SKSizeI(pixelWidth, pixelHeight);
        SortCanvases();
        var scale = MainCamera is { } camera ? camera.PixelsPerUnit(pixelHeight) / SpriteRenderer.PixelsPerUnit : 0f;
        for (var i = 0; i < _canvases.Count; i++)
        {
            UiTree.Layout(_canvases[i], pixelWidth, pixelHeight, _context);
            scale = Math.Max(scale, _canvases[i].Scale);
        }
        Atlas.RequestScale(scale > 0 ? scale : 1f);
    }

    /// <summary>Draws the frame onto <paramref name="canvas"/>, which is <paramref name="pixelWidth"/> by <paramref name="pixelHeight"/>.</summary>
    /// <param name="pixels">
    /// The colour type of a CPU canvas's pixels, in which the world's backdrop is kept (Unknown: the platform's, as
    /// <see cref="SKSurface.Create(SKImageInfo)"/> makes them): Skia smooths turned edges differently in another.
    /// </param>
    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight, SKColorType pixels = SKColorType.Unknown)
    {
        _pixels = pixels == SKColorType.Unknown ? SKImageInfo.PlatformColorType : pixels;
        if (LayoutSize.Width != pixelWidth || LayoutSize.Height != pixelHeight)
            Layout(pixelWidth, pixelHeight);
        Atlas.Prepare();
        _context.Canvas = canvas;
        _context.BeginFrame();
        _context.OnGpu = canvas.Context is not null;
        canvas.Save();
        canvas.ResetMatrix();
        var camera = MainCamera;
        // The world clears the frame itself, unless its backdrop covers it.
        if (camera is not null)
            DrawWorld(canvas, camera, pixelWidth, pixelHeight);
        else
            canvas.Clear(SKColors.Black);
        for (var i = 0; i < _canvases.Count; i++)
            UiTree.Draw(_canvases[i], _context);
        canvas.Restore();
        _context.EndFrame();
        _context.Canvas = null!;
    }

    /// <summary>Every UI node under a window point, the top one first.</summary>
    public List<Node> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<Node>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with every UI node under a window point, the top one first; what it held before is dropped.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Node> results)
    {
        results.Clear();
        for (var i = _canvases.Count - 1; i >= 0; i--)
            UiTree.Raycast(_canvases[i], _canvases[i].ScreenToCanvas(screenPoint), results);
    }

    public void Dispose()
    {
        _context.Dispose();
        _backdrop.Dispose();
        Atlas.Dispose();
    }

    /// <summary>Hits on the top canvas that has any; returns that canvas.</summary>
    internal Canvas? RaycastFirst(Vector2 screenPoint, List<Node> results)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            UiTree.Raycast(canvas, canvas.ScreenToCanvas(screenPoint), results);
            if (results.Count > 0)
                return canvas;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddCamera(Camera2D camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera2D camera) => _cameras.Remove(camera);

    /// <summary>
    /// A sprite that copies made ahead of use (a pool's) will draw: it is rasterised at the world's scale
    /// as soon as that holds still, so that the first draw of such a copy in play makes nothing. With
    /// <paramref name="mirroredToo"/> (copies that turn to face left) its mirrored raster is made as well.
    /// </summary>
    public void DrawsLater(string sprite, bool mirroredToo = false)
    {
        if (sprite.Length > 0)
            _drawnLater[sprite] = mirroredToo || _drawnLater.GetValueOrDefault(sprite);
    }

    private void RasteriseAhead(float pixelsPerUnit)
    {
        foreach (var (key, mirroredToo) in _drawnLater)
        {
            if (!Atlas.Contains(key) || Atlas.Find(key) is not { Page: not null } sprite)
                continue;
            Atlas.WorldImage(sprite, pixelsPerUnit / SpriteRenderer.PixelsPerUnit, false);
            if (mirroredToo)
                Atlas.WorldImage(sprite, pixelsPerUnit / SpriteRenderer.PixelsPerUnit, true);
        }
    }

    // A sprite switched on waits beside the drawn list and is merged into it at the next draw: the list
    // stays in order without sorting thousands of sprites for the few that came. The waiting ones are
    // in no order (they are sorted when merged), so one switched off again swaps the last into its place.
    internal void AddSprite(SpriteRenderer sprite)
    {
        sprite.DrawSlot = AddedSlot(_addedSprites.Count);
        _addedSprites.Add(sprite);
        // Texts of one layer and order keep whatever order sorting leaves, and are sorted when they were.
        _textsUnsorted = true;
    }

    internal void RemoveSprite(SpriteRenderer sprite)
    {
        var slot = sprite.DrawSlot;
        if (slot <= AddedSlot(0))
        {
            var index = AddedSlot(slot);
            if (index >= _addedSprites.Count || _addedSprites[index] != sprite)
                return;
            var last = _addedSprites[^1];
            _addedSprites[index] = last;
            last.DrawSlot = AddedSlot(index);
            _addedSprites.RemoveAt(_addedSprites.Count - 1);
            sprite.DrawSlot = -1;
            return;
        }
        if (slot < 0 || slot >= _sprites.Count || _sprites[slot] != sprite)
            return;
        _sprites[slot] = null;
        sprite.DrawSlot = -1;
        _spriteHoles++;
    }

    // Slots -2, -3, ... are places in the list of sprites switched on since the last draw (and back).
    private static int AddedSlot(int index) => -2 - index;

    internal void AddText(WorldText text)
    {
        _texts.Add(text);
        _textsUnsorted = true;
    }

    internal void RemoveText(WorldText text) => _texts.Remove(text);

    internal void MarkSpritesUnsorted()
    {
        _spritesUnsorted = true;
        _textsUnsorted = true;
    }

    // Sprites in drawing order: layer, order, then creation, which no two share, so that merging the
    // sprites switched on into the sorted list orders them as sorting everything would.
    private void OrderSprites()
    {
        if (_spriteHoles > 0)
            CloseSpriteHoles();
        if (_spritesUnsorted)
        {
            // One by one, so that the list grows by doubling as it always did and keeps room for the next.
            for (var i = 0; i < _addedSprites.Count; i++)
                _sprites.Add(_addedSprites[i]);
            _addedSprites.Clear();
            _sprites.Sort(_bySpriteOrder);
            NumberSprites(0);
            _spritesUnsorted = false;
            return;
        }
        if (_addedSprites.Count == 0)
            return;
        _addedSprites.Sort(_byAddedOrder);
        // Merged from the back: each sprite moves once, and those before the first that came stay.
        var read = _sprites.Count - 1;
        var write = _sprites.Count + _addedSprites.Count - 1;
        var added = _addedSprites.Count - 1;
        for (var i = 0; i < _addedSprites.Count; i++)
            _sprites.Add(null);
        while (added >= 0)
        {
            if (read >= 0 && SpriteRenderer.Compare(_sprites[read]!, _addedSprites[added]) > 0)
                _sprites[write--] = _sprites[read--];
            else
                _sprites[write--] = _addedSprites[added--];
        }
        _addedSprites.Clear();
        NumberSprites(read + 1);
    }

    private void NumberSprites(int from)
    {
        for (var i = from; i < _sprites.Count; i++)
            _sprites[i]!.DrawSlot = i;
    }

    private void CloseSpriteHoles()
    {
        var write = 0;
        for (var read = 0; read < _sprites.Count; read++)
        {
            if (_sprites[read] is not { } sprite)
                continue;
            sprite.DrawSlot = write;
            _sprites[write++] = sprite;
        }
        _sprites.RemoveRange(write, _sprites.Count - write);
        _spriteHoles = 0;
    }

    // Insertion sort: stable, allocation-free, and quick on a list that is nearly in order.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Canvas.Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private void DrawWorld(SKCanvas canvas, Camera2D camera, int pixelWidth, int pixelHeight)
    {
        OrderSprites();
        if (_textsUnsorted)
        {
            _texts.Sort(_byTextOrder);
            _textsUnsorted = false;
        }
        var toScreen = camera.WorldToScreenMatrix(pixelWidth, pixelHeight);
        var pixelsPerUnit = camera.PixelsPerUnit(pixelHeight);
        if (pixelsPerUnit != _worldScale)
        {
            // Rasters at a scale no longer drawn are let go, also those of sprites not drawn since.
            if (_worldScale != 0)
                Atlas.DropWorldImages();
            _worldScale = pixelsPerUnit;
            _worldScaleFrames = 0;
        }
        else if (_worldScaleFrames < SteadyFrames)
        {
            _worldScaleFrames++;
            if (_worldScaleFrames == SteadyFrames)
                RasteriseAhead(pixelsPerUnit);
        }
        // Sprites get rasters of their own at the camera's scale only once it holds still (not while a
        // window is dragged larger), so that a changing scale does not rasterise the world every frame.
        var view = new WorldView(toScreen, pixelsPerUnit, _worldScaleFrames >= SteadyFrames, pixelWidth, pixelHeight);
        var background = camera.Background;
        if (_draws.Length < _sprites.Count)
        {
            // As long as the sprite list's room, which grows (and allocates) in the same frames.
            _draws = new SpriteDraw[_sprites.Capacity];
            _lastDraws = new SpriteDraw[_sprites.Capacity];
            _drawHistory = new byte[_sprites.Capacity];
            _lastDrawCount = 0;
        }
        // The backdrop is used or made on a CPU surface that shows all of the frame, and not while the draws are recorded.
        var keep = !_context.OnGpu && _context.Recording is null && canvas.DeviceClipBounds == new SKRectI(0, 0, pixelWidth, pixelHeight);
        var held = keep && _backdrop.Holds(pixelWidth, pixelHeight, _pixels, background) ? _backdrop.Draws : 0;
        var steady = keep ? _backdrop.Steady : 0;
        var make = steady >= WorldBackdrop.FewestDraws && steady >= held + WorldBackdrop.FewestDraws ? steady : 0;
        var first = 0;
        var count = 0;
        if (make == 0 && held > 0)
        {
            // The backdrop stands for the first draws if they come out as they did the frame before, or with a
            // few of them changed in place, which are drawn again into it over what lies there.
            var changed = 0;
            while (count < held && first < _sprites.Count)
            {
                FetchAhead(first);
                if (!Plan(_sprites[first++]!, view, out _draws[count]))
                    continue;
                if (!_draws[count].Equals(_lastDraws[count]) && ++changed > WorldBackdrop.MostRepairs)
                    break;
                count++;
            }
            if (count == held && (changed == 0 || Repair(held, background)))
            {
                _backdrop.CopyTo(canvas);
                _context.CountSprites(_backdrop.Sprites);
            }
            else
            {
                _backdrop.Forget();
                first = 0;
                count = 0;
            }
        }
        var target = canvas;
        var spritesBefore = _context.SpritesDrawing;
        if (make > 0)
        {
            target = _backdrop.Begin(pixelWidth, pixelHeight, _pixels, background);
            _context.Canvas = target;
        }
        else if (first == 0)
            canvas.Clear(background);
        var identity = true;
        for (var i = first; i < _sprites.Count; i++)
        {
            FetchAhead(i);
            if (!Plan(_sprites[i]!, view, out _draws[count]))
                continue;
            DrawPlanned(target, _draws[count], ref identity);
            count++;
            if (count == make)
            {
                // The first draws are in the backdrop: it goes under the rest of the frame.
                _backdrop.End(make, _context.SpritesDrawing - spritesBefore);
                _context.Canvas = canvas;
                target = canvas;
                identity = true;
                _backdrop.CopyTo(canvas);
            }
        }
        if (make > 0 && count < make)
        {
            // Fewer draws came than held the frames before: the backdrop holds them all.
            _backdrop.End(count, _context.SpritesDrawing - spritesBefore);
            _context.Canvas = canvas;
            _backdrop.CopyTo(canvas);
        }
        NoteDraws(count, current: first > 0 || make > 0);
        // World texts go over every world sprite.
        for (var i = 0; i < _texts.Count; i++)
            _texts[i].Draw(_context, toScreen);
        canvas.ResetMatrix();
    }

    // Notes which draws changed since the frame before, for the backdrop: the first draws that changed in at most
    // a few of the last frames, and in place, are kept (those that changed are drawn again into it). This frame's
    // draws become the frame before's. A backdrop this frame neither used nor made is kept only if its draws are
    // still the first, every one.
    private void NoteDraws(int count, bool current)
    {
        var most = Math.Min(count, _lastDrawCount);
        var steady = 0;
        var same = -1;
        for (var i = 0; i < count; i++)
        {
            var changed = i >= most || !_draws[i].Equals(_lastDraws[i]);
            if (changed && same < 0)
                same = i;
            var history = (byte)((_drawHistory[i] << 1) | (changed ? 1 : 0));
            _drawHistory[i] = history;
            if (steady == i && BitOperations.PopCount(history) <= (Repairable(_draws[i]) ? WorldBackdrop.MostChanges : 0))
                steady = i + 1;
        }
        _backdrop.Noted(steady);
        var exact = same < 0 ? most : same;
        if (!current && exact < _backdrop.Draws)
            _backdrop.Forget();
        (_draws, _lastDraws) = (_lastDraws, _draws);
        _lastDrawCount = count;
    }

    // Draws again into the backdrop where its first draws changed since the frame before: within the box of the
    // changed draws, old and new, the background and every draw that reaches in, in order. Pixels outside the
    // box are as those draws left them; a turned draw (its smoothed edges) in the box is not drawn again so.
    private bool Repair(int held, SKColor background)
    {
        var dirty = SKRectI.Empty;
        for (var i = 0; i < held; i++)
        {
            if (_draws[i].Equals(_lastDraws[i]))
                continue;
            if (!Repairable(_draws[i]) || !Repairable(_lastDraws[i]))
                return false;
            dirty = Union(dirty, Bounds(_draws[i]));
            dirty = Union(dirty, Bounds(_lastDraws[i]));
        }
        // Drawing much of the window again costs about what drawing it all does.
        if ((long)dirty.Width * dirty.Height > (long)_backdrop.Width * _backdrop.Height / 8)
            return false;
        var sprites = _backdrop.Sprites;
        for (var i = 0; i < held; i++)
        {
            if (_draws[i].Kind == SpriteDrawKind.Turned && Bounds(_draws[i]).IntersectsWith(dirty))
                return false;
            if (!_draws[i].Equals(_lastDraws[i]))
                sprites += (_draws[i].Color.Alpha > 0 ? 1 : 0) - (_lastDraws[i].Color.Alpha > 0 ? 1 : 0);
        }
        var canvas = _context.Canvas;
        var into = _backdrop.Canvas;
        _context.Canvas = into;
        into.Save();
        into.ClipRect(dirty, SKClipOperation.Intersect, false);
        into.Clear(background);
        var identity = true;
        var drawing = _context.SpritesDrawing;
        for (var i = 0; i < held; i++)
        {
            if (Bounds(_draws[i]).IntersectsWith(dirty))
                DrawPlanned(into, _draws[i], ref identity);
        }
        // Only the sprites of the frame count, drawn once each: those drawn again here are in it already.
        _context.CountSprites(drawing - _context.SpritesDrawing);
        into.Restore();
        into.ResetMatrix();
        _context.Canvas = canvas;
        _backdrop.Repaired(sprites);
        return true;
    }

    private static bool Repairable(in SpriteDraw draw) => draw.Kind != SpriteDrawKind.Turned && draw.Source is not null;

    // The window pixels a straight draw may touch: its box, rounded out, and a pixel more for filtering.
    private static SKRectI Bounds(in SpriteDraw draw)
    {
        if (draw.Kind == SpriteDrawKind.Image && draw.Source is SKImage image)
        {
            var left = (int)draw.Destination.Left;
            var top = (int)draw.Destination.Top;
            return new SKRectI(left - 1, top - 1, left + image.Width + 1, top + image.Height + 1);
        }
        var box = draw.Kind == SpriteDrawKind.Turned ? draw.Matrix.MapRect(draw.Destination) : draw.Destination;
        return new SKRectI((int)MathF.Floor(box.Left) - 1, (int)MathF.Floor(box.Top) - 1, (int)MathF.Ceiling(box.Right) + 1, (int)MathF.Ceiling(box.Bottom) + 1);
    }

    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : SKRectI.Union(a, b);

    // While the sprite at hand is planned, the sprite four ahead, the node of the one two ahead (as far as its
    // world matrix) and the parent of the next one's node (that node came the step before) are fetched: the
    // frame's drawing before leaves none of the thousands of sprites and nodes in the caches, and the walk
    // waited on each in turn, and on the parent whose matrix each node's world matrix checks.
    private void FetchAhead(int index)
    {
        if (index + 4 < _sprites.Count)
            Prefetch.Object(_sprites[index + 4]);
        if (index + 2 < _sprites.Count && _sprites[index + 2] is { } ahead)
            Prefetch.Node(ahead.Node);
        if (index + 1 < _sprites.Count && _sprites[index + 1] is { } next)
            Prefetch.Object(next.Node.Parent);
    }

    // What a world sprite draws this frame, if anything: where, from which raster, and how.
    private bool Plan(SpriteRenderer renderer, in WorldView view, out SpriteDraw draw)
    {
        draw = default;
        if (renderer.Resolve(Atlas) is not { } sprite || (sprite.Page is null && !Atlas.HasRaster(sprite)))
            return false;
        var world = renderer.Pose?.DrawMatrix ?? renderer.Node.WorldMatrix;
        // Sprite space is y down (as the picture is); flips mirror it about the node. Scaling by
        // minus one turns the sign of a row, which is what the product with that scale gives.
        if (renderer.FlipX)
        {
            world.M11 = -world.M11;
            world.M12 = -world.M12;
        }
        if (!renderer.FlipY)
        {
            world.M21 = -world.M21;
            world.M22 = -world.M22;
        }
        var m = world * view.ToScreen;
        var halfWidth = sprite.Size.Width / SpriteRenderer.PixelsPerUnit / 2;
        var halfHeight = sprite.Size.Height / SpriteRenderer.PixelsPerUnit / 2;
        draw.Color = renderer.Color;
        draw.Flash = renderer.Flash;
        if (m.M12 == 0 && m.M21 == 0 && m.M11 != 0 && m.M22 > 0)
        {
            // Not rotated: place it straight in window pixels.
            var scaleX = MathF.Abs(m.M11);
            var destination = new SKRect(
                m.M31 - halfWidth * scaleX, m.M32 - halfHeight * m.M22,
                m.M31 + halfWidth * scaleX, m.M32 + halfHeight * m.M22);
            if (destination.Right < 0 || destination.Bottom < 0 || destination.Left > view.Width || destination.Top > view.Height)
                return false;
            var mirrored = m.M11 < 0;
            var pixelsPerUnit = view.PixelsPerUnit;
            var tolerance = pixelsPerUnit * 1e-4f;
            var atWorldScale = view.SteadyScale && MathF.Abs(scaleX - pixelsPerUnit) < tolerance && MathF.Abs(m.M22 - pixelsPerUnit) < tolerance;
            if (atWorldScale && Atlas.WorldImage(sprite, pixelsPerUnit / SpriteRenderer.PixelsPerUnit, mirrored) is { } image)
            {
                // Whole pixels about the sprite's centre, as sprites drawn at their raster's size are.
                draw.Kind = SpriteDrawKind.Image;
                draw.Source = image;
                draw.Destination = new SKRect(MathF.Round(m.M31 - sprite.WorldImageSize.Width / 2f), MathF.Round(m.M32 - sprite.WorldImageSize.Height / 2f), 0, 0);
                return true;
            }
            if (!mirrored)
            {
                draw.Kind = SpriteDrawKind.Straight;
                draw.Source = sprite;
                draw.Page = sprite.Page;
                draw.Destination = destination;
                return true;
            }
        }
        draw.Kind = SpriteDrawKind.Turned;
        draw.Source = sprite;
        draw.Page = sprite.Page;
        draw.Matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        draw.Destination = new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight);
        return true;
    }

    private void DrawPlanned(SKCanvas canvas, in SpriteDraw draw, ref bool identity)
    {
        if (draw.Kind == SpriteDrawKind.Turned)
        {
            canvas.SetMatrix(draw.Matrix);
            identity = false;
            _context.DrawSprite((Sprite)draw.Source, draw.Destination, draw.Color, 1f, draw.Flash);
            return;
        }
        if (!identity)
        {
            canvas.ResetMatrix();
            identity = true;
        }
        if (draw.Kind == SpriteDrawKind.Image)
            _context.DrawImage((SKImage)draw.Source, draw.Destination.Left, draw.Destination.Top, draw.Color, 1f, draw.Flash);
        else
            _context.DrawSprite((Sprite)draw.Source, draw.Destination, draw.Color, 1f, draw.Flash);
    }

    // The camera's view of the world this frame, as the sprites are placed in it.
    private readonly record struct WorldView(Matrix3x2 ToScreen, float PixelsPerUnit, bool SteadyScale, float Width, float Height);
}

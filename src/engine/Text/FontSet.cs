using System.Text;
using SkiaSharp;

namespace Tessik.Engine.Text;

/// <summary>
/// The game's typefaces: a main face and a fall-back asked for each character the main face lacks
/// (Hangul, among others). Loaded from content; a missing file falls back to the system's default face.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string MainAddress = "fonts/LilitaOne_400Regular.ttf";
    public const string FallbackAddress = "fonts/NanumSquareRoundB.ttf";

    private readonly SKTypeface[] _faces;
    private readonly SKFont[] _probes;

    public FontSet(SKTypeface main, SKTypeface fallback)
    {
        _faces = [main, fallback];
        _probes = [new SKFont(main), new SKFont(fallback)];
    }

    public SKTypeface Main => _faces[0];

    public SKTypeface Fallback => _faces[1];

    /// <summary>The typeface at an index handed out by <see cref="FaceFor"/>.</summary>
    public SKTypeface this[int index] => _faces[index];

    public static FontSet LoadDefault()
    {
        return new FontSet(Load(MainAddress), Load(FallbackAddress));

        static SKTypeface Load(string address)
        {
            var bytes = Platform.Platform.Content.ReadBytes(address);
            using var data = bytes is null ? null : SKData.CreateCopy(bytes);
            var face = data is null ? null : SKTypeface.FromData(data);
            if (face is not null)
                return face;
            Platform.Platform.Log.Error($"Font '{address}' is missing or unreadable; the default face stands in.");
            return SKTypeface.Default;
        }
    }

    /// <summary>Index of the face that draws the character: the main face when it has a glyph, else the fall-back.</summary>
    public int FaceFor(Rune rune, out ushort glyph)
    {
        glyph = _probes[0].GetGlyph(rune.Value);
        if (glyph != 0)
            return 0;
        var fallback = _probes[1].GetGlyph(rune.Value);
        if (fallback != 0)
        {
            glyph = fallback;
            return 1;
        }
        return 0;
    }

    public void Dispose()
    {
        foreach (var probe in _probes)
            probe.Dispose();
        foreach (var face in _faces)
            if (face != SKTypeface.Default)
                face.Dispose();
    }
}

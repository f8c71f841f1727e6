using Tessik.Engine.Drawing;

namespace Tessik.Engine.Text;

/// <summary>
/// The text of a label or a world text: a string, or a copy of a caller's buffer (a number formatted into
/// a span) kept as characters and shaped in place, so that a text changed every frame allocates nothing
/// once warm. The string of a buffer's text is made only when someone reads it.
/// </summary>
internal sealed class TextBuffer(string text)
{
    // Null while the text lives only in _chars.
    private string? _text = text;
    private char[] _chars = [];
    private int _length;
    private bool _inPlace;

    public ReadOnlySpan<char> Current => _text is null ? _chars.AsSpan(0, _length) : _text.AsSpan();

    public string Text => _text ??= new string(_chars, 0, _length);

    /// <summary>Takes a new text; false when it is the string already held.</summary>
    public bool Set(string? value)
    {
        value ??= "";
        if (_text == value)
            return false;
        _text = value;
        _inPlace = false;
        return true;
    }

    /// <summary>Makes room for a text of <paramref name="characters"/> set from a buffer.</summary>
    public void Reserve(int characters)
    {
        if (_chars.Length < characters)
            Array.Resize(ref _chars, characters);
    }

    /// <summary>Takes a copy of the caller's characters; false when they are the text already held.</summary>
    public bool Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Current))
            return false;
        if (_chars.Length < text.Length)
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        _inPlace = true;
        return true;
    }

    /// <summary>
    /// Shapes the text in place of <paramref name="block"/>, which it disposes unless it reuses it: a text
    /// from a buffer reuses a block that was shaped in place before.
    /// </summary>
    public TextBlock Shape(TextShaper shaper, TextBlock? block, TextOptions options, float width, float height, SpriteAtlas? atlas)
    {
        if (_inPlace)
        {
            var reuse = block is { InPlace: true } ? block : null;
            if (reuse is null)
                block?.Dispose();
            return shaper.ShapeInPlace(reuse, Current, options, width, height, atlas);
        }
        block?.Dispose();
        return shaper.Shape(Text, options, width, height, atlas);
    }
}

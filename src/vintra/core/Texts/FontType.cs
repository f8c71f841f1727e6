namespace Tessik.Vintra.Texts;

/// <summary>Which font of a language a text uses. Members other than Default take the 32-bit hash of their name.</summary>
public enum FontType
{
    Default = 0,
    Outline = 558407714,
}

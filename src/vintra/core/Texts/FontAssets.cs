namespace Tessik.Vintra.Texts;

/// <summary>A font by content address, with the face asked for characters it lacks (Hangul, among others).</summary>
public sealed class FontAsset
{
    public string address { get; init; } = "";

    public string? fallbackAddress { get; init; }
}

/// <summary>How a font is drawn: its outline, if any.</summary>
public sealed class FontMaterial
{
    /// <summary>In canvas units outside the glyphs; 0 for none.</summary>
    public float outlineWidth { get; init; }

    /// <summary>"#RRGGBB" or "#AARRGGBB".</summary>
    public string outlineColor { get; init; } = "#000000";
}

public sealed class FontInfo
{
    public FontType type { get; init; }

    public FontAsset? fontAsset { get; init; }

    public FontMaterial? fontMaterial { get; init; }
}

public sealed class LanguageInfo
{
    public SystemLanguage language { get; init; }

    public List<FontInfo> fontInfos { get; init; } = [];
}

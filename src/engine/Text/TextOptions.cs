namespace Tessik.Engine.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What shapes a text besides its characters; a change of any of these re-shapes it.</summary>
public readonly record struct TextOptions(
    float FontSize,
    HorizontalAlign Horizontal,
    VerticalAlign Vertical,
    bool Wrap,
    bool AutoSize,
    float MinFontSize,
    float LineSpacing);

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

/// <summary>
/// What shapes a text besides its characters; a change of any of these re-shapes it. Vertical alignment
/// is not among them: lines are set from the top and the label moves the block when drawing.
/// </summary>
public readonly record struct TextOptions(
    float FontSize,
    HorizontalAlign Horizontal,
    bool Wrap,
    bool AutoSize,
    float MinFontSize,
    float LineSpacing);

using SkiaSharp;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;

namespace Tessik.Vintra.Texts;

/// <summary>
/// Lets a <see cref="VNXTextSetter"/> fill an engine <see cref="Label"/> on the same node. The
/// engine draws every label with one face and its Hangul fall-back, so only the material (the
/// outline) of a language's font is applied; the font address names the same faces.
/// </summary>
public sealed class LabelText : Component, ITextElement
{
    private Label? _label;

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label is { } label)
                label.Text = value;
        }
    }

    public void SetFont(FontAsset? font, FontMaterial? material)
    {
        if (Label is not { } label)
            return;
        label.OutlineWidth = material?.outlineWidth ?? 0;
        if (material is not null && SKColor.TryParse(material.outlineColor, out var color))
            label.OutlineColor = color;
    }

    private Label? Label => _label ??= GetComponent<Label>();
}

namespace Tessik.Vintra.Texts;

/// <summary>A text on screen that a <see cref="VNXTextSetter"/> on the same node fills.</summary>
public interface ITextElement
{
    string Text { get; set; }

    /// <summary>Sets the font and its material; null for either means the element's default.</summary>
    void SetFont(FontAsset? font, FontMaterial? material);
}

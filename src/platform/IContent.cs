namespace Tessik.Engine.Platform;

/// <summary>
/// The game's read-only content: tables, texts, configuration, art and fonts, by address.
/// An address is a path below the content root with '/' separators, extension included.
/// A label is a folder: every file directly inside it bears the label.
/// </summary>
public interface IContent
{
    string Root { get; }

    /// <summary>The read-only data folder (files shipped beside the game, such as the debug switches).</summary>
    string ReadOnlyDataPath { get; }

    bool Exists(string address);

    /// <summary>The file's text, or null when there is none.</summary>
    string? ReadText(string address);

    byte[]? ReadBytes(string address);

    /// <summary>Addresses of the files of a label with the given extension, in ordinal file-name order.</summary>
    IReadOnlyList<string> List(string label, string extension);
}

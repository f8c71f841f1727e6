namespace Tessik.Vintra.Saves;

/// <summary>
/// A save file was read but its content is not a save document: not Base64, too short, not
/// deciphered with valid padding (another pass phrase), not UTF-8, or not a JSON object.
/// Failures to read the file at all are not this.
/// </summary>
public sealed class SaveFileDamagedException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The damaged file, when the failure came from one.</summary>
    public string? FilePath { get; init; }
}

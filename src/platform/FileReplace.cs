using System.Text;

namespace Tessik.Engine.Platform;

/// <summary>
/// Replaces a file whole: a sibling with a name of its own is written, flushed to disk and closed,
/// then renamed over the target, and the folder is flushed. Any failed step fails the write, and
/// before the rename the old file is untouched.
/// </summary>
public static class FileReplace
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(this IFileSystem files, string path, string text) =>
        files.WriteAllBytes(path, Utf8.GetBytes(text));

    public static void WriteAllBytes(this IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            files.CreateDirectory(folder);
        // A name of its own: a write that failed or was killed never meets the next one's file.
        var temporary = $"{full}.{Guid.NewGuid():N}.tmp";
        var file = files.CreateNew(temporary);
        try
        {
            file.Write(bytes);
            file.Flush();
            file.Close();
            files.Replace(temporary, full);
        }
        catch
        {
            file.Dispose();
            TryDelete(files, temporary);
            throw;
        }
        if (!string.IsNullOrEmpty(folder))
            files.FlushFolder(folder);
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is the one to report; a stray sibling harms nothing.
        }
    }
}

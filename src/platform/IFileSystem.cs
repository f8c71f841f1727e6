namespace Tessik.Engine.Platform;

/// <summary>
/// File access for everything the game writes. Files are replaced whole, never written in place:
/// <see cref="FileReplace"/> runs the steps below (a new sibling, written, flushed to disk and closed,
/// renamed over the target, the folder flushed), so that a failure or a kill leaves the old file or the new.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);
    string ReadAllText(string path);
    byte[] ReadAllBytes(string path);
    void Delete(string path);

    /// <summary>Moves a file; fails when the target exists.</summary>
    void Move(string from, string to);
    void CreateDirectory(string path);

    /// <summary>Creates a file that must not exist yet, for writing.</summary>
    INewFile CreateNew(string path);

    /// <summary>Renames a file over the target, replacing it in one step.</summary>
    void Replace(string from, string to);

    /// <summary>Makes the folder's entries (a rename into it) durable, where the system allows it.</summary>
    void FlushFolder(string path);
}

/// <summary>A file being written by a whole-file replace. Each step fails with the system's error.</summary>
public interface INewFile : IDisposable
{
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>Flushes the written bytes to the disk itself.</summary>
    void Flush();

    /// <summary>Closes the file; <see cref="IDisposable.Dispose"/> after a failure closes it without a word.</summary>
    void Close();
}

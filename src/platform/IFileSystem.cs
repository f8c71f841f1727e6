namespace Tessik.Engine.Platform;

/// <summary>
/// File access for everything the game writes. Every write replaces the file whole:
/// a sibling is written, flushed to disk and renamed over the target.
/// </summary>
public interface IFileSystem
{
    bool Exists(string path);
    string ReadAllText(string path);
    byte[] ReadAllBytes(string path);
    void WriteAllText(string path, string text);
    void WriteAllBytes(string path, byte[] bytes);
    void Delete(string path);

    /// <summary>Moves a file; fails when the target exists.</summary>
    void Move(string from, string to);
    void CreateDirectory(string path);
}

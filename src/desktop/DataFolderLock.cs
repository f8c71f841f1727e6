namespace Tessik.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held for the whole run.
/// The operating system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock on the file of that name in the folder, or returns null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string dataFolder, string fileName)
    {
        var path = Path.Combine(dataFolder, fileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}

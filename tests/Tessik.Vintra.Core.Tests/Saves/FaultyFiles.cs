using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// A disk that fails its Nth operation, leaving what a real failure at that point would leave.
/// A replace is seven operations: create the sibling, write its first half, the rest, flush, close,
/// rename it over the target, flush the folder. Every operation is recorded with its path.
/// </summary>
internal sealed class FaultyFiles : IFileSystem
{
    public int Operations { get; private set; }

    /// <summary>The 1-based operation that fails; 0 for none.</summary>
    public int FailAt { get; set; }

    /// <summary>The operations done or tried, as "name path".</summary>
    public List<string> Log { get; } = [];

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path)
    {
        Step("read", path);
        return File.ReadAllText(path, Encoding.UTF8);
    }

    public byte[] ReadAllBytes(string path)
    {
        Step("read", path);
        return File.ReadAllBytes(path);
    }

    public void Delete(string path)
    {
        Step("delete", path);
        File.Delete(path);
    }

    public void Move(string from, string to)
    {
        Step("move", from);
        File.Move(from, to, overwrite: false);
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public INewFile CreateNew(string path)
    {
        Step("create", path);
        return new FaultyFile(this, path, new FileStream(path, FileMode.CreateNew, FileAccess.Write));
    }

    public void Replace(string from, string to)
    {
        Step("rename", to);
        File.Move(from, to, overwrite: true);
    }

    public void FlushFolder(string path) => Step("flush folder", path);

    private void Step(string what, string path)
    {
        Operations++;
        Log.Add($"{what} {path}");
        if (Operations == FailAt)
            throw new IOException($"Injected failure of operation {Operations} ({what})");
    }

    private sealed class FaultyFile(FaultyFiles files, string path, FileStream stream) : INewFile
    {
        public void Write(ReadOnlySpan<byte> bytes)
        {
            var half = bytes.Length / 2;
            files.Step("write first half", path);
            stream.Write(bytes[..half]);
            stream.Flush();
            files.Step("write second half", path);
            stream.Write(bytes[half..]);
        }

        public void Flush()
        {
            files.Step("flush", path);
            stream.Flush(flushToDisk: true);
        }

        // The failure comes after the handle is released, as a failing close(2) leaves it.
        public void Close()
        {
            stream.Dispose();
            files.Step("close", path);
        }

        public void Dispose() => stream.Dispose();
    }
}

using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// A disk that fails its Nth operation, leaving what a real failure at that point would leave.
/// A replace is four operations, as on the real disk: write the first half of a sibling, the rest,
/// flush, rename over the target.
/// </summary>
internal sealed class FaultyFiles : IFileSystem
{
    public int Operations { get; private set; }

    /// <summary>The 1-based operation that fails; 0 for none.</summary>
    public int FailAt { get; set; }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path)
    {
        Step("read");
        return File.ReadAllText(path, Encoding.UTF8);
    }

    public byte[] ReadAllBytes(string path)
    {
        Step("read");
        return File.ReadAllBytes(path);
    }

    public void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public void WriteAllBytes(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        Step("write first half");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            stream.Flush();
            Step("write second half");
            stream.Write(bytes, bytes.Length / 2, bytes.Length - bytes.Length / 2);
            Step("flush");
            stream.Flush(flushToDisk: true);
        }
        Step("rename");
        File.Move(temporary, path, overwrite: true);
    }

    public void Delete(string path)
    {
        Step("delete");
        File.Delete(path);
    }

    public void Move(string from, string to)
    {
        Step("move");
        File.Move(from, to, overwrite: false);
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private void Step(string what)
    {
        Operations++;
        if (Operations == FailAt)
            throw new IOException($"Injected failure of operation {Operations} ({what})");
    }
}

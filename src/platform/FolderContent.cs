/*
 * Serves texts, bytes and file listings out of one root folder, by slash-separated address. Each
 * lookup first goes through TryResolve, which turns the address into a full disk path; a refused
 * address gets the same answer as a missing file: false, null or an empty list. Nothing is cached,
 * so each call looks at the disk again.
 */
using System.Text;

namespace Tessik.Engine.Platform;

/// <summary>Content read from a folder on disk.</summary>
public sealed class FolderContent : IContent
{
    public const string ReadOnlyDataFolder = "bundled";

    public FolderContent(string root)
    {
        // Made absolute because TryResolve compares full paths with this prefix; a relative root
        // would match none.
        Root = Path.GetFullPath(root);
        ReadOnlyDataPath = Path.Combine(Root, ReadOnlyDataFolder);
    }

    public string Root { get; }

    public string ReadOnlyDataPath { get; }

    public bool Exists(string address) => TryResolve(address, out var path) && File.Exists(path);

    public string? ReadText(string address)
    {
        if (!TryResolve(address, out var path) || !File.Exists(path))
            return null;
        var text = File.ReadAllText(path, Encoding.UTF8);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    public byte[]? ReadBytes(string address) =>
        TryResolve(address, out var path) && File.Exists(path) ? File.ReadAllBytes(path) : null;

    public IReadOnlyList<string> List(string label, string extension)
    {
        if (!TryResolve(label, out var folder) || !Directory.Exists(folder))
            return [];
        // GetFiles promises no order, so the ordinal sort keeps the listing the same everywhere;
        // subfolders are not searched.
        var names = Directory.GetFiles(folder, "*" + extension)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Order(StringComparer.Ordinal);
        return names.Select(name => label.TrimEnd('/') + "/" + name).ToArray();
    }

    /// <summary>The content folder beside the executable, or the repository's when run from a build tree.</summary>
    public static string FindDefaultRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        // Nothing found up to the drive's root: this path does not exist, and lookups under it
        // come back empty.
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    // Addresses come from code and content, never from players; still, none may leave the root.
    private bool TryResolve(string address, out string path)
    {
        // GetFullPath folds ".." before the comparison: under /g/content, "../x" becomes /g/x and
        // is refused.
        path = Path.GetFullPath(Path.Combine(Root, address.Replace('/', Path.DirectorySeparatorChar)));
        return path.StartsWith(Root, StringComparison.Ordinal);
    }
}

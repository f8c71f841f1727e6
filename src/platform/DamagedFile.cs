namespace Tessik.Engine.Platform;

/// <summary>Where an unreadable file of the player's goes: aside, beside itself, never overwritten or deleted.</summary>
public static class DamagedFile
{
    /// <summary>Moves the file to "NAME.damaged-N" with the first free N and returns the new full path.</summary>
    public static string MoveAside(this IFileSystem files, string path)
    {
        var full = Path.GetFullPath(path);
        for (var n = 1; ; n++)
        {
            var target = $"{full}.damaged-{n}";
            if (files.Exists(target))
                continue;
            files.Move(full, target);
            return target;
        }
    }
}

using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.ModuleKit;

/// <summary>One badge of a module at a path it links; with no path or an empty one, nothing is set.</summary>
public sealed class BadgeHolder
{
    public string Path { get; private set; } = "";

    public bool IsLinked => Path.Length > 0;

    /// <summary>Keeps the path and sets its badge at once.</summary>
    public void Link(string? path, bool notified)
    {
        Path = path ?? "";
        Set(notified);
    }

    public void Set(bool notified)
    {
        if (IsLinked)
            RedDot.SetNotified(Path, notified);
    }

    public void Clear() => Set(false);
}

namespace Tessik.Vintra.Screens;

/// <summary>
/// A kind of view: whether it lies over the top view or replaces it, and the addresses of the slice
/// templates it shows, in display order. Its name is also its address (see <see cref="UIViewConfigs"/>).
/// </summary>
public sealed class UIViewConfig(string name, bool isOverlay, params string[] slices)
{
    public string Name { get; } = name;

    /// <summary>False: the view replaces the current top view.</summary>
    public bool isOverlay = isOverlay;

    public IReadOnlyList<string> slices = slices;

    public override string ToString() => Name;
}

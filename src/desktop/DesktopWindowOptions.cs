namespace Tessik.Desktop;

/// <summary>How the window is opened.</summary>
public sealed record DesktopWindowOptions
{
    public required string Title { get; init; }

    /// <summary>Draw on the CPU and copy to the window, for machines whose GL driver is broken.</summary>
    public bool Software { get; init; }
}

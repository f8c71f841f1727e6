namespace Tessik.Engine.Injection;

/// <summary>The application-wide scope, made by the first context that runs without a parent.</summary>
public static class ProjectScope
{
    public static Container? Container { get; internal set; }

    /// <summary>Ends the project scope (disposing it), so that the next game in this process starts clean.</summary>
    public static void Reset()
    {
        var container = Container;
        Container = null;
        container?.Dispose();
    }
}

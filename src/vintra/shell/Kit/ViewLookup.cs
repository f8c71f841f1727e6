using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Kit;

internal static class ViewLookup
{
    /// <summary>The component on the node or on its nearest parent that has one.</summary>
    public static T? Above<T>(Node node) where T : class
    {
        for (var up = node; up is not null; up = up.Parent)
            if (up.GetComponent<T>() is { } found)
                return found;
        return null;
    }
}

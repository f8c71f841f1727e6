using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Title;

/// <summary>The title's parchment backdrop, shared with the root game scene so that no empty frame shows.</summary>
public static class TitleArt
{
    public static Node Backdrop(string name) => new(name);
}

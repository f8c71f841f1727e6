using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Title;

/// <summary>The "TitleScreen" template.</summary>
public static class TitleScreenTemplate
{
    public static Node Build() => new("TitleScreen") { new TitleScreen() };
}

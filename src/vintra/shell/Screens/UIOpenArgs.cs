namespace Tessik.Vintra.Screens;

/// <summary>What a view is opened with; each screen derives its own.</summary>
public abstract class UIOpenArgs
{
    protected UIOpenArgs()
    {
    }
}

namespace Tessik.Vintra.Screens;

/// <summary>What a view is closed with; each screen derives its own.</summary>
public abstract class UICloseResult
{
    protected UICloseResult()
    {
    }
}

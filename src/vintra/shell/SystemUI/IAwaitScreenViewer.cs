namespace Tessik.Vintra.SystemUI;

/// <summary>The screen that covers the interface while a task runs.</summary>
public interface IAwaitScreenViewer
{
    /// <summary>Opens one more await view; disposing the handle closes that view, if it is still open.</summary>
    IDisposable Show();

    /// <summary>Closes the last await view that is still open, if any, and hides the gesture button.</summary>
    void Hide();
}

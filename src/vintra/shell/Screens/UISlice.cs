using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Screens;

/// <summary>
/// The content of a view. A canvas keeps one instance per slice template and moves it into whichever
/// view shows it; <see cref="Open"/> runs each time a view shows it, <see cref="OnClose"/> when that view closes.
/// Only overrides that call the base keep <see cref="IsOpened"/> up to date.
/// </summary>
public abstract class UISlice : Component
{
    /// <summary>The view that shows this slice now, or null.</summary>
    public UIView? CurrentView { get; internal set; }

    public bool IsOpened { get; private set; }

    /// <summary>The canvas of the current view; needs a current view.</summary>
    public VintraCanvas Canvas => RequireView().Canvas;

    public void CloseView() => RequireView().Close();

    public void CloseView(UICloseResult? closeResult) => RequireView().Close(closeResult);

    public virtual void Open(UIOpenArgs? openArgs) => IsOpened = true;

    public virtual void OnClose() => IsOpened = false;

    private UIView RequireView() =>
        CurrentView ?? throw new InvalidOperationException($"Slice '{Node.Name}' is not shown by any view.");
}

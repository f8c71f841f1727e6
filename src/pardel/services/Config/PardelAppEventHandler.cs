using R3;
using Tessik.Engine.Nodes;

namespace Tessik.Pardel;

/// <summary>
/// Turns the application's pause, resume and quit into three process-wide signals. Minimising the
/// window is a pause; the engine calls the quit once, whichever way the quit came.
/// </summary>
public sealed class PardelAppEventHandler : Component
{
    public static Subject<Unit> AppBackgroundSubject { get; private set; } = new();

    public static Subject<Unit> AppForegroundSubject { get; private set; } = new();

    public static Subject<Unit> AppQuitSubject { get; private set; } = new();

    protected override void OnPause(bool paused)
    {
        if (paused)
            AppBackgroundSubject.OnNext(Unit.Default);
        else
            AppForegroundSubject.OnNext(Unit.Default);
    }

    protected override void OnQuit()
    {
        AppQuitSubject.OnNext(Unit.Default);
        AppBackgroundSubject.OnCompleted();
        AppForegroundSubject.OnCompleted();
        AppQuitSubject.OnCompleted();
    }

    /// <summary>New signals for a new run in the same process.</summary>
    public static void Reset()
    {
        AppBackgroundSubject = new Subject<Unit>();
        AppForegroundSubject = new Subject<Unit>();
        AppQuitSubject = new Subject<Unit>();
    }
}

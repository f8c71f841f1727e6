using Tessik.Engine.Platform;

namespace Tessik.Engine.Loop;

public static class Tasks
{
    /// <summary>
    /// Starts a task that nobody awaits. Its failure is logged with its stack when it happens,
    /// not when the task is collected; a cancellation is not a failure.
    /// </summary>
    public static void Forget(this Task task, string? what = null)
    {
        if (task.IsCompleted)
        {
            LogFailure(task, what);
            return;
        }
        task.ContinueWith(static (t, state) => LogFailure(t, (string?)state), what, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void LogFailure(Task task, string? what)
    {
        if (!task.IsFaulted)
            return;
        var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        Platform.Platform.Log.Error($"{what ?? "A task that nobody awaits"} failed: {exception.Message}", exception);
    }
}

using Tessik.Engine.Platform;
using Tessik.Vintra.SystemUI;

namespace Tessik.Pardel;

/// <summary>
/// Makes one backend call, maps its reply, and retries a failure at once, without pause, whatever the
/// failure (also a 404 or a POST that may have landed): four attempts with the default count. The last
/// failure is passed on unchanged after three warnings and two error lines.
/// </summary>
public static class RequestHandler
{
    public const int DialogueTextLimit = 100;

    public static async Task<TDto> Request<TResponse, TDto>(
        Func<Task<TResponse>> requestMethod, Func<TResponse, TDto> dtoGetter, bool showDialogueOnFailed = false, int repeatCount = 3)
    {
        while (true)
        {
            try
            {
                var reply = await requestMethod();
                return dtoGetter(reply);
            }
            catch (Exception exception)
            {
                if (repeatCount >= 1)
                {
                    Platform.Log.Warning($"Exception when calling Api: {exception}, Retry");
                    repeatCount--;
                    continue;
                }
                await Fail(exception, showDialogueOnFailed);
                throw;
            }
        }
    }

    public static Task Request(Func<Task> requestMethod, bool showDialogueOnFailed = false, int repeatCount = 0) =>
        Request<bool, bool>(async () =>
        {
            await requestMethod();
            return true;
        }, static done => done, showDialogueOnFailed, repeatCount);

    /// <summary>The error and its stack trace, as every backend failure of the services is logged.</summary>
    public static void LogFailure(Exception exception)
    {
        Platform.Log.Error($"Exception when calling Api: {exception}");
        Platform.Log.Error(exception.StackTrace ?? "");
    }

    private static async Task Fail(Exception exception, bool showDialogueOnFailed)
    {
        LogFailure(exception);
        if (!showDialogueOnFailed)
            return;
        var text = exception.ToString();
        await SystemUI.ShowDialogue("Api Failed", text.Length > DialogueTextLimit ? text[..DialogueTextLimit] : text);
    }
}

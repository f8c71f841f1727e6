using R3;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// The one entry point for system dialogues, toasts and the await screen. The component finds its three
/// viewers below itself when it wakes and becomes the process-wide instance; the static operations go
/// through the instance that woke last.
/// </summary>
public sealed class SystemUI : Component
{
    public const string NotEnoughGoldProperty = "<sprite name=Gold>골드";

    private static SystemUI? _instance;
    private static Subject<Unit> _onSpecialGesture = new();
    private static readonly List<IDisposable> Forwards = [];

    private ISystemDialogueViewer? _systemDialogueViewer;
    private IToastMessageViewer? _toastMessageViewer;
    private IAwaitScreenViewer? _awaitScreenViewer;

    public static Observable<Unit> OnSpecialGesture => _onSpecialGesture;

    /// <summary>The instance that woke last, or null.</summary>
    public static SystemUI? Instance => _instance;

    /// <summary>Start-up hook before the first scene: no instance, and a new gesture stream.</summary>
    public static void Initialize()
    {
        _instance = null;
        _onSpecialGesture = new Subject<Unit>();
    }

    protected override void Awake()
    {
        _systemDialogueViewer = FindBelow<ISystemDialogueViewer>(Node);
        _toastMessageViewer = FindBelow<IToastMessageViewer>(Node);
        _awaitScreenViewer = FindBelow<IAwaitScreenViewer>(Node);
        _instance = this;
        // Lasts for the process: each gesture goes to whichever stream is current then.
        if (_systemDialogueViewer is not null)
            Forwards.Add(_systemDialogueViewer.OnSpecialGesture.Subscribe(static _ => _onSpecialGesture.OnNext(Unit.Default)));
    }

    /// <summary>Back to a new process's state: also ends the gesture forwards that live for the process.</summary>
    public static void Reset()
    {
        foreach (var forward in Forwards)
            forward.Dispose();
        Forwards.Clear();
        Initialize();
    }

    // The node itself first, then its active descendants depth first; they are not live yet while this wakes.
    private static T? FindBelow<T>(Node node) where T : class
    {
        if (node.GetComponent<T>() is { } own)
            return own;
        foreach (var child in node.Children)
            if (child.ActiveSelf && FindBelow<T>(child) is { } found)
                return found;
        return null;
    }

    /// <summary>A one-button dialogue; completes when it closes.</summary>
    public static async Task ShowDialogue(string title, string content, string? yes = null)
    {
        yes ??= TextTableV2.Get("Common/Yes");
        await Viewers.DialogueViewer.ShowDialogueYesNo(title, content, yes, null);
    }

    /// <summary>A two-button dialogue; true when yes was pressed.</summary>
    public static Task<bool> ShowDialogueYesNo(string title, string content, string? yes = null, string? no = null)
    {
        yes ??= TextTableV2.Get("Common/Yes");
        no ??= TextTableV2.Get("Common/No");
        return Viewers.DialogueViewer.ShowDialogueYesNo(title, content, yes, no);
    }

    public static void ShowToastMessage(string message, float duration = 1f) => Viewers.ToastViewer.Show(message, duration);

    public static void ShowNotEnoughGoldToastMessage() =>
        ShowToastMessage(TextTableV2.Get("SystemUI/ToastMessage/NotEnough", new TextTableV2.Param("property", NotEnoughGoldProperty)));

    /// <summary>
    /// Covers the screen while the task runs. A failure, cancellation included, is logged in two lines
    /// and by default shown in the error dialogue; it is not passed on.
    /// </summary>
    public static async Task Await(Task task, bool showDialogueOnException = true)
    {
        var view = Viewers.AwaitViewer.Show();
        try
        {
            await task;
            view.Dispose();
        }
        catch (Exception exception)
        {
            view.Dispose();
            await Report(exception, showDialogueOnException);
        }
    }

    /// <summary>As <see cref="Await(Task, bool)"/>; the task's result, or the default after a failure.</summary>
    public static async Task<T> Await<T>(Task<T> task, bool showDialogueOnException = true)
    {
        var view = Viewers.AwaitViewer.Show();
        try
        {
            var result = await task;
            view.Dispose();
            return result;
        }
        catch (Exception exception)
        {
            view.Dispose();
            await Report(exception, showDialogueOnException);
            return default!;
        }
    }

    private static async Task Report(Exception exception, bool showDialogue)
    {
        Platform.Log.Error(exception.Message);
        Platform.Log.Error(exception.StackTrace ?? "");
        if (showDialogue)
            await ShowDialogue(TextTableV2.Get("Common/Error"), exception.Message, TextTableV2.Get("Common/Yes"));
    }

    // The operations have no fall-back: they are used only after the system UI object has woken.
    private static SystemUI Viewers =>
        _instance ?? throw new InvalidOperationException("No SystemUI object has woken yet.");

    private ISystemDialogueViewer DialogueViewer =>
        _systemDialogueViewer ?? throw new InvalidOperationException("The SystemUI object has no dialogue viewer.");

    private IToastMessageViewer ToastViewer =>
        _toastMessageViewer ?? throw new InvalidOperationException("The SystemUI object has no toast viewer.");

    private IAwaitScreenViewer AwaitViewer =>
        _awaitScreenViewer ?? throw new InvalidOperationException("The SystemUI object has no await-screen viewer.");
}

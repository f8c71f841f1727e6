using R3;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Screens;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// Shows system dialogues and await views on the <see cref="VintraCanvas"/> of its node, and owns the
/// special-gesture button, which takes clicks only while a dialogue or an await view is up.
/// </summary>
public sealed class SystemUICanvasViewer : Component, ISystemDialogueViewer, IAwaitScreenViewer
{
    public const string GestureToast = "Something Happened...";

    // One stream for every viewer of the process; it is never renewed.
    private static readonly Subject<Unit> Gestures = new();

    private readonly List<AwaitEntry> _awaitViews = [];
    private VintraCanvas _canvas = null!;
    private GestureWindows? _windows;

    public UIViewConfig systemDialogueViewConfig = null!;

    public UIViewConfig awaitViewConfig = null!;

    public Button specialGestureButton = null!;

    public Observable<Unit> OnSpecialGesture => Gestures;

    protected override void Awake()
    {
        _canvas = GetComponent<VintraCanvas>()
            ?? throw new InvalidOperationException("SystemUICanvasViewer needs a VintraCanvas on its node.");
        specialGestureButton.Node.SetActive(false);
    }

    protected override void Start()
    {
        _windows = new GestureWindows(Time.UnscaledTime);
        specialGestureButton.OnClick += OnGestureClick;
    }

    protected override void OnDestroy() => specialGestureButton.OnClick -= OnGestureClick;

    public async Task<bool> ShowDialogueYesNo(string title, string content, string yes, string? no = null)
    {
        specialGestureButton.Node.SetActive(true);
        UICloseResult? result;
        try
        {
            result = await _canvas.OpenAsync(systemDialogueViewConfig, new SystemDialoguePopup.Args(title, content, yes, no));
        }
        finally
        {
            specialGestureButton.Node.SetActive(false);
        }
        // A dialogue closed without its own result (from outside, or replaced) is a no.
        return result is SystemDialoguePopup.Result { isYes: true };
    }

    public IDisposable Show()
    {
        specialGestureButton.Node.SetActive(true);
        var view = _canvas.Open(awaitViewConfig);
        var entry = new AwaitEntry(this, view, view.Opening);
        _awaitViews.Add(entry);
        return entry;
    }

    public void Hide()
    {
        specialGestureButton.Node.SetActive(false);
        for (var i = _awaitViews.Count - 1; i >= 0; i--)
        {
            var entry = _awaitViews[i];
            _awaitViews.RemoveAt(i);
            if (entry.IsStillOpen)
            {
                entry.View.Close();
                return;
            }
        }
    }

    private void Close(AwaitEntry entry)
    {
        if (!_awaitViews.Remove(entry))
            return;
        if (entry.IsStillOpen)
            entry.View.Close();
        for (var i = 0; i < _awaitViews.Count; i++)
            if (_awaitViews[i].IsStillOpen)
                return;
        specialGestureButton.Node.SetActive(false);
    }

    private void OnGestureClick()
    {
        if (_windows is null || !_windows.Click(Time.UnscaledTime))
            return;
        Gestures.OnNext(Unit.Default);
        SystemUI.ShowToastMessage(GestureToast, 1f);
    }

    // One opening of an await view: the shell may be reused for another view after it closes.
    private sealed class AwaitEntry(SystemUICanvasViewer owner, UIView view, int opening) : IDisposable
    {
        public UIView View => view;

        public bool IsStillOpen => view.IsOpen && view.Opening == opening && view.Config == owner.awaitViewConfig;

        public void Dispose() => owner.Close(this);
    }
}

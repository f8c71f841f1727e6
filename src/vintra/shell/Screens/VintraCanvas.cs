using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using UiCanvas = Tessik.Engine.Ui.Canvas;

namespace Tessik.Vintra.Screens;

/// <summary>
/// A scene's screen system: a stack of open views, each a pooled shell showing slices. The canvas keeps
/// one instance of each slice template and moves it into whichever view shows it. Shells and slices are
/// made only when needed and never destroyed.
/// </summary>
public sealed class VintraCanvas : Component
{
    private readonly Subject<(UIView View, UICloseResult? Result)> _onViewClosed = new();

    [Inject(Optional = true)]
    private Container? _diContainer = null;

    /// <summary>Opened when the canvas starts; consulted by <see cref="CloseTop"/> and <see cref="IsOnRootView"/>.</summary>
    public UIViewConfig? rootViewConfig;

    public bool initializeOnStart = true;

    /// <summary>The template address new view shells are made from.</summary>
    public string viewTemplate = ViewShellTemplate.Address;

    /// <summary>Parent of the open view shells.</summary>
    public Node viewParent = null!;

    /// <summary>Parent of idle shells and slices; inactive, so that everything under it is hidden.</summary>
    public Node uiPoolParent = null!;

    private readonly List<UIViewConfig> _viewConfigs = [];
    private readonly List<UIView> _viewStack = [];
    private readonly Queue<UIView> _viewPool = new();
    private readonly Dictionary<string, UISlice> _sliceInstances = new(StringComparer.Ordinal);

    public Observable<(UIView View, UICloseResult? Result)> OnViewClosed => _onViewClosed;

    /// <summary>The open views in opening order; the last is the top.</summary>
    public IReadOnlyList<UIView> Views => _viewStack;

    protected override void Awake() => uiPoolParent.SetActive(false);

    protected override void Start()
    {
        uiPoolParent.SetActive(false);
        if (initializeOnStart)
            Initialize();
    }

    protected override void OnDestroy() => _onViewClosed.Dispose();

    public void Initialize()
    {
        if (rootViewConfig is not null)
            Open(rootViewConfig);
    }

    public UIView Open(UIViewConfig viewConfig, UIOpenArgs? openArgs = null) => Open(viewConfig, openArgs, null);

    // `taken` learns the shell before it opens: a close published before that is of another view, even one
    // whose shell this view is about to reuse.
    private UIView Open(UIViewConfig viewConfig, UIOpenArgs? openArgs, Action<UIView>? taken)
    {
        if (!viewConfig.isOverlay && _viewStack.Count > 0)
            Close(_viewStack[^1], null);
        if (_viewPool.Count == 0)
            _viewPool.Enqueue(MakeShell());
        var view = _viewPool.Dequeue();
        taken?.Invoke(view);
        // Last under the parent, so that it draws above the views opened before it.
        view.Node.SetParent(viewParent);
        var slices = new List<UISlice>(viewConfig.slices.Count);
        foreach (var template in viewConfig.slices)
            slices.Add(SliceOf(template));
        _viewStack.Add(view);
        view.Open(this, viewConfig, slices, openArgs);
        return view;
    }

    /// <summary>Opens a config by its name; null (logged) when no config has that address.</summary>
    public UIView? Open(string viewConfigName, UIOpenArgs? openArgs = null) =>
        FindConfig(viewConfigName) is { } config ? Open(config, openArgs) : null;

    /// <summary>Completes with the result of the first close of the opened view (null without one).</summary>
    public Task<UICloseResult?> OpenAsync(UIViewConfig viewConfig, UIOpenArgs? openArgs = null)
    {
        // Subscribed before opening, so that a view closed from inside its own opening still completes.
        var completion = new TaskCompletionSource<UICloseResult?>();
        UIView? opened = null;
        var subscription = _onViewClosed.Subscribe(pair =>
        {
            if (opened is not null && pair.View == opened)
                completion.TrySetResult(pair.Result);
        });
        try
        {
            Open(viewConfig, openArgs, view => opened = view);
        }
        catch
        {
            subscription.Dispose();
            throw;
        }
        var task = completion.Task;
        task.ContinueWith(static (_, state) => ((IDisposable)state!).Dispose(), subscription,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    public Task<UICloseResult?> OpenAsync(string viewConfigName, UIOpenArgs? openArgs = null) =>
        FindConfig(viewConfigName) is { } config ? OpenAsync(config, openArgs) : Task.FromResult<UICloseResult?>(null);

    public void Close(UIView uiView, UICloseResult? closeResult)
    {
        var index = _viewStack.IndexOf(uiView);
        if (index < 0)
            throw new InvalidOperationException($"View '{uiView.Name}' is not open on this canvas.");
        var wasTop = index == _viewStack.Count - 1;
        foreach (var slice in uiView.Slices!.ToArray())
        {
            if (slice.CurrentView != uiView)
                continue;
            slice.OnClose();
            slice.CurrentView = null;
            slice.Node.SetParent(LowestOtherHolder(slice, uiView)?.Node ?? uiPoolParent);
        }
        uiView.Clear();
        uiView.Node.SetParent(uiPoolParent);
        _viewPool.Enqueue(uiView);
        _viewStack.Remove(uiView);
        if (wasTop && _viewStack.Count > 0)
            _viewStack[^1].RefreshSlices();
        _onViewClosed.OnNext((uiView, closeResult));
    }

    /// <summary>Closes the top view, or goes back to the root view from a lone other view.</summary>
    public void CloseTop()
    {
        if (_viewStack.Count == 0)
            return;
        if (_viewStack.Count == 1 && rootViewConfig is not null && _viewStack[0].Config != rootViewConfig)
        {
            Open(rootViewConfig);
            return;
        }
        Close(_viewStack[^1], null);
    }

    /// <summary>Makes the missing slice instances of a config without opening anything.</summary>
    public void Preload(UIViewConfig viewConfig)
    {
        foreach (var template in viewConfig.slices)
            SliceOf(template);
    }

    /// <summary>The first slice of the type, searching the stacked views from the bottom.</summary>
    public T? GetSlice<T>() where T : class
    {
        foreach (var view in _viewStack)
            if (view.GetSlice<T>() is { } found)
                return found;
        return null;
    }

    public bool IsOnRootView() => _viewStack.Count == 1 && _viewStack[0].Config == rootViewConfig;

    // Only configs loaded by name are cached.
    private UIViewConfig? FindConfig(string name)
    {
        foreach (var cached in _viewConfigs)
            if (string.Equals(cached.Name, name, StringComparison.Ordinal))
                return cached;
        var config = UIViewConfigs.Load(name);
        if (config is null)
        {
            Platform.Log.Error($"View config not found: {name}");
            return null;
        }
        _viewConfigs.Add(config);
        return config;
    }

    private UISlice SliceOf(string template)
    {
        if (_sliceInstances.TryGetValue(template, out var slice))
            return slice;
        var node = Instantiate(template, uiPoolParent);
        slice = node.GetComponent<UISlice>()
            ?? throw new InvalidOperationException($"Template '{template}' has no UISlice on its root.");
        _sliceInstances.Add(template, slice);
        return slice;
    }

    private UIView MakeShell()
    {
        var node = Instantiate(viewTemplate, viewParent);
        var view = node.GetComponent<UIView>()
            ?? throw new InvalidOperationException($"Template '{viewTemplate}' has no UIView on its root.");
        // A shell draws in this canvas's layer, above the shells enabled before it.
        if (node.GetComponent<UiCanvas>() is { } shellCanvas && LayerCanvas() is { } own)
            shellCanvas.SortOrder = own.SortOrder;
        return view;
    }

    private Node Instantiate(string template, Node parent) =>
        _diContainer is { IsDisposed: false } container
            ? container.InstantiateTemplate(template, parent)
            : Host.Templates.Instantiate(template, parent);

    private UiCanvas? LayerCanvas()
    {
        for (var node = Node; node is not null; node = node.Parent)
            if (node.GetComponent<UiCanvas>() is { } canvas)
                return canvas;
        return null;
    }

    private UIView? LowestOtherHolder(UISlice slice, UIView closing)
    {
        foreach (var view in _viewStack)
            if (view != closing && view.Slices is { } slices && slices.Contains(slice))
                return view;
        return null;
    }
}

using Tessik.Engine.Loop;

namespace Tessik.Engine.Nodes;

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>
/// Scenes by name. A scene is a registered builder; a load builds it in the next frame, wakes its
/// components, and completes one frame later, once they have started.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _pending = [];
    private readonly List<SceneOperation> _finishing = [];
    private readonly GameHost _host;
    private int _loadCounter;
    private Scene? _active;

    internal SceneManager(GameHost host) => _host = host;

    /// <summary>The scene that new root nodes join; see <see cref="SetActiveScene"/>.</summary>
    public Scene? ActiveScene => _active is { IsLoaded: true } ? _active : FallbackActive();

    public IReadOnlyList<Scene> Loaded => _loaded;

    public IEnumerable<string> RegisteredNames => _builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Called with the scene's name whenever a scene has loaded.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetLoaded(string name) => _loaded.Find(scene => scene.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
            return false;
        _active = scene;
        return true;
    }

    public SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var operation = new SceneOperation(name, isLoad: true) { Mode = mode };
        if (!_builders.ContainsKey(name))
            operation.Fail(new InvalidOperationException($"No scene is registered under '{name}'."));
        else
            _pending.Add(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        var operation = new SceneOperation(scene.Name, isLoad: false) { Target = scene };
        if (!scene.IsLoaded)
            operation.Fail(new InvalidOperationException($"Scene '{scene.Name}' is not loaded."));
        else
            _pending.Add(operation);
        return operation;
    }

    /// <summary>Builds the first scene at once, so that the first frame has something to run.</summary>
    internal Scene LoadImmediately(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene is registered under '{name}'.");
        return Build(name, build);
    }

    /// <summary>Runs at the start of the update phase: completes last frame's work, then starts this frame's.</summary>
    internal void Step()
    {
        foreach (var operation in _finishing)
            operation.Complete();
        _finishing.Clear();
        if (_pending.Count == 0)
            return;
        var work = _pending.ToArray();
        _pending.Clear();
        foreach (var operation in work)
        {
            try
            {
                if (operation.IsLoad)
                {
                    if (operation.Mode == LoadSceneMode.Single)
                        foreach (var scene in _loaded.ToArray())
                            Unload(scene);
                    operation.Scene = Build(operation.Name, _builders[operation.Name]);
                }
                else
                {
                    Unload(operation.Target!);
                    operation.Scene = operation.Target;
                }
                // Built (or torn down) and woken; it completes once the components have started.
                operation.Progress = 0.9f;
                _finishing.Add(operation);
            }
            catch (Exception exception)
            {
                operation.Fail(exception);
            }
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
            Unload(scene);
        _active = null;
    }

    private Scene Build(string name, Action<Scene> build)
    {
        var scene = new Scene(_host, name, ++_loadCounter);
        try
        {
            build(scene);
        }
        catch
        {
            foreach (var root in scene.Roots.ToArray())
                root.Destroy();
            throw;
        }
        _loaded.Add(scene);
        _active = scene;
        scene.Activate();
        Platform.Platform.Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
            return;
        scene.Unload();
        if (_active == scene)
            _active = null;
    }

    // The most recently loaded scene that is still loaded, else the first ("Launcher").
    private Scene? FallbackActive()
    {
        Scene? best = null;
        foreach (var scene in _loaded)
            if (best is null || scene.LoadIndex > best.LoadIndex)
                best = scene;
        _active = best;
        return best;
    }
}

/// <summary>A running load or unload: its progress and a task that completes with the scene.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneOperation(string name, bool isLoad)
    {
        Name = name;
        IsLoad = isLoad;
    }

    public string Name { get; }

    public bool IsLoad { get; }

    public LoadSceneMode Mode { get; init; }

    /// <summary>The loaded scene (or, for an unload, the one unloaded) once known.</summary>
    public Scene? Scene { get; internal set; }

    public float Progress { get; internal set; }

    public bool IsDone => _completion.Task.IsCompleted;

    public Task<Scene> Task => _completion.Task;

    internal Scene? Target { get; init; }

    public System.Runtime.CompilerServices.TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Complete()
    {
        Progress = 1f;
        _completion.TrySetResult(Scene!);
    }

    internal void Fail(Exception exception) => _completion.TrySetException(exception);
}

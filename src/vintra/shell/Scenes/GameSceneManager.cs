using Tessik.Engine.Assets;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Scenes;

/// <summary>
/// The scenes loaded on top of the start-up scene, as a stack. One load or unload runs at a time;
/// each newly loaded scene becomes the active scene; every operation reports its progress to one
/// linked receiver.
/// </summary>
public sealed class GameSceneManager
{
    public const string BusyMessage = "SceneManager can handle only one scene loading at a time.";

    private readonly List<Scene> _loadedSceneHandles = [];
    private bool _isBusy;
    private IProgress<float>? _progress;

    private static SceneManager Engine => GameHost.Current.Scenes;

    /// <summary>Makes <paramref name="progress"/> the receiver of every later report; null stops the reports.</summary>
    /// <summary>A load or unload is under way; another would fail with <see cref="BusyMessage"/>.</summary>
    public bool IsBusy => _isBusy;

    public void LinkProgress(IProgress<float>? progress) => _progress = progress;

    public Task LoadSceneAsync(SceneReference sceneAssetReference, LoadSceneMode loadSceneMode = LoadSceneMode.Additive) =>
        LoadSceneAsync(sceneAssetReference.Address, loadSceneMode);

    public Task LoadSceneAsync(string sceneName, LoadSceneMode loadSceneMode = LoadSceneMode.Additive)
    {
        if (_isBusy)
            return Busy();
        _isBusy = true;
        return LoadSceneAsync(Engine.LoadAsync(sceneName, loadSceneMode));
    }

    /// <summary>Unloads the lowest stacked scene of that name; completes at once when there is none.</summary>
    public Task UnloadSceneAsync(string sceneName)
    {
        if (_isBusy)
            return Busy();
        var handle = _loadedSceneHandles.Find(scene => string.Equals(scene.Name, sceneName, StringComparison.Ordinal));
        return handle is null ? Task.CompletedTask : UnloadSceneAsync(handle);
    }

    public Task UnloadLastSceneAsync()
    {
        if (_isBusy)
            return Busy();
        return _loadedSceneHandles.Count == 0 ? Task.CompletedTask : UnloadSceneAsync(_loadedSceneHandles[^1]);
    }

    public Task UnloadEverySceneAsync()
    {
        if (_isBusy)
            return Busy();
        _isBusy = true;
        return UnloadEveryScene();
    }

    public async Task ReloadSceneAsync(string sceneName)
    {
        if (_isBusy)
        {
            await Busy();
            return;
        }
        await UnloadSceneAsync(sceneName);
        await LoadSceneAsync(sceneName, LoadSceneMode.Additive);
    }

    // The core load: the busy state is already taken, and is given back on every path.
    private async Task LoadSceneAsync(SceneOperation load)
    {
        try
        {
            Report(0f);
            await Follow(load, static p => p);
            var scene = await load;
            Engine.SetActiveScene(scene);
            _loadedSceneHandles.Add(scene);
            Report(1f);
        }
        finally
        {
            _isBusy = false;
        }
    }

    private Task UnloadSceneAsync(Scene handle)
    {
        _isBusy = true;
        return UnloadCore(handle);
    }

    private async Task UnloadCore(Scene handle)
    {
        try
        {
            Report(0f);
            await UnloadOne(handle, static p => p);
            _loadedSceneHandles.Remove(handle);
            Report(1f);
        }
        finally
        {
            _isBusy = false;
        }
    }

    private async Task UnloadEveryScene()
    {
        try
        {
            Report(0f);
            var total = _loadedSceneHandles.Count;
            while (_loadedSceneHandles.Count > 0)
            {
                var k = total - _loadedSceneHandles.Count + 1;
                // Each scene's fraction p is reported as k × p / N: it starts from 0 again for every scene.
                await UnloadOne(_loadedSceneHandles[^1], p => k * p / total);
                _loadedSceneHandles.RemoveAt(_loadedSceneHandles.Count - 1);
            }
            Report(1f);
        }
        finally
        {
            _isBusy = false;
        }
    }

    // A handle whose scene is already gone (unloaded directly through the engine) is dropped without failing.
    private async Task UnloadOne(Scene handle, Func<float, float> scale)
    {
        if (!handle.IsLoaded)
            return;
        var unload = Engine.UnloadAsync(handle);
        await Follow(unload, scale);
        await unload;
    }

    // Reports the operation's completion fraction once per frame, in the update phase, until it is done.
    private async Task Follow(SceneOperation operation, Func<float, float> scale)
    {
        while (!operation.IsDone)
        {
            Report(scale(operation.Progress));
            await Frames.Next();
        }
    }

    private void Report(float value) => _progress?.Report(value);

    private static Task Busy() => Task.FromException(new Exception(BusyMessage));
}

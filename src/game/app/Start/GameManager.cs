using Tessik.Brenvik.Lobby.Icons;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Scenes;
using Tessik.Vintra.Screens;

namespace Tessik.Brenvik.Start;

/// <summary>The game's scene flow: tables and sprites at start-up, then the stage behind the transition.</summary>
public sealed class GameManager(GameSceneManager gameSceneManager, VintraCanvas vintraCanvas, Container container)
{
    public const string LobbyScene = Lobby.Scopes.LobbyScene.Name;

    private readonly GameSceneManager _gameSceneManager = gameSceneManager;
    private readonly VintraCanvas _vintraCanvas = vintraCanvas;

    /// <summary>The global scope, where the lobby's icon pool is bound.</summary>
    public Container Container { get; } = container;

    /// <summary>Tables, sprites and the icon pool, then the stage, unless the player asked to start in another scene.</summary>
    public async Task Init(bool loadStage = true)
    {
        await TableListContainer.InitAllTables();
        await ImageContainer.InitializeAsync();
        // Made at once, after the save link: it takes the equipment model, which reads its save object.
        Container.Bind<PropertyIconPool>().AsSingle().NonLazy();
        if (loadStage)
            LoadStage();
    }

    public void LoadStage() => OpenTransition(async () =>
    {
        Pause();
        await _gameSceneManager.LoadSceneAsync(StageScene.Name, LoadSceneMode.Additive);
    });

    public void ReLoadStage() => OpenTransition(async () =>
    {
        Pause();
        await _gameSceneManager.ReloadSceneAsync(StageScene.Name);
    });

    public void UnloadStage() => OpenTransition(async () =>
    {
        Pause();
        await _gameSceneManager.UnloadSceneAsync(StageScene.Name);
    });

    /// <summary>
    /// Loads the lobby through the scene stack: no transition, no change of time scale. Its art is read and
    /// rasterised first, as part of the loading, so that the frame that opens its screen builds only the screen.
    /// </summary>
    public async Task LoadLobby()
    {
        var atlas = GameHost.Current.Renderer.Atlas;
        Lobby.Scopes.LobbyScene.ReadArt(atlas);
        atlas.Prepare();
        await Frames.Next();
        await _gameSceneManager.LoadSceneAsync(LobbyScene, LoadSceneMode.Additive);
    }

    public static void Pause() => GameHost.Current.Time.TimeScale = 0f;

    public static void Resume() => GameHost.Current.Time.TimeScale = 1f;

    private void OpenTransition(Func<Task> work) =>
        _vintraCanvas.Open(SceneTransitionViewer.ConfigName, new SceneTransitionViewer.SceneTransitionOpenArgs(work, Resume));
}

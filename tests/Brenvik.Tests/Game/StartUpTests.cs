/*
 * Boots the whole game and checks the start-up from outside, through its log, its scenes and its
 * loaded tables. The tests cover the order in which scenes appear behind the title, the data that
 * is ready after the boot, and a second start in the same process.
 */
using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Title;
using Tessik.TestRig;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Texts;

namespace Brenvik.Tests.Game;

public sealed class StartUpTests
{
    [Fact]
    public void TheGameStartsBehindItsTitleScreenAndBootsTheRootScene()
    {
        using var game = new GameFixture();
        // The root scene is the active one once it has loaded. Its start-up then hands over to the stage
        // and unloads it, in a warm process sometimes within the frames that end the boot.
        var rootWasActive = false;
        // The wait condition also serves as an observer: it is evaluated again and again while the
        // rig steps, and the flag keeps a true value once seen. Looking at the active scene only
        // after the wait could come too late.
        game.Rig.StepUntilLoaded(() =>
        {
            rootWasActive |= game.Rig.Host.Scenes.ActiveScene?.Name == GameComposition.RootGameScene;
            return game.Launcher.State == Tessik.Vintra.Launcher.LauncherState.Booted;
        }, 10, "the boot");

        var log = game.Rig.Log;
        var loaded = log.Messages(LogLevel.Info).Where(line => line.StartsWith("Scene loaded: ", StringComparison.Ordinal)).ToArray();
        // The whole list is compared, so order and number count: the launcher first, then the root
        // scene, and nothing else logged as loaded by this point.
        Assert.Equal(["Scene loaded: Launcher", "Scene loaded: RootGameScene"], loaded);
        Assert.True(log.Contains("Title progress 0%", LogLevel.Info));
        Assert.True(log.Contains("Title progress 100%: Initializing Save Data Manager", LogLevel.Info));
        Assert.False(log.Contains("Report: "));
        // The title is switched off by now, so the search has to include inactive nodes to find
        // it.
        var title = game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<TitleScreen>(includeInactive: true)!;
        Assert.False(title.Node.ActiveSelf);
        Assert.True(rootWasActive, "the root game scene never became the active scene");
    }

    [Fact]
    public void TheFrameworkTablesAndTextsAreLoadedBeforeTheFirstScene()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();

        // Looking a type up by its alias must return the entry with that same alias, which fails
        // if the table is missing or its rows are mixed up.
        Assert.Equal(PropertyTypeAlias.Coin, PropertyType.Get(PropertyTypeAlias.Coin).Alias);
        Assert.Equal("Test1", PlayerAction.Get(PlayerActionName.Test1).actionName);
        Assert.True(TextTableV2.Exists("Common/Yes"));
        Assert.True(game.Rig.Log.Contains("GameConfig Loaded: 0", LogLevel.Info));
        Assert.True(game.Rig.Log.Contains("PlayerAction Loaded: 2", LogLevel.Info));
        Assert.Contains(game.Rig.Log.Messages(LogLevel.Info), line =>
            line.StartsWith("TextTableV2 Loaded: ", StringComparison.Ordinal) && line.EndsWith(" texts, language English", StringComparison.Ordinal));
        Assert.True(game.Rig.Log.Contains("Vintra.PropertyType: PropertyType 126", LogLevel.Info));
    }

    [Fact]
    public void TheGameCanBeStartedAgainInTheSameProcess()
    {
        // The fixture is disposed at the end of each pass, so the second game starts on whatever
        // static state the first one left behind; a registration that cannot be repeated would
        // fail there.
        for (var run = 0; run < 2; run++)
        {
            using var game = new GameFixture();
            game.StepUntilBooted();
        }
    }
}

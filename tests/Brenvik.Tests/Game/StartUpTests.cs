using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Title;
using Tessik.TestRig;

namespace Brenvik.Tests.Game;

public sealed class StartUpTests
{
    [Fact]
    public void TheGameStartsBehindItsTitleScreenAndBootsTheRootScene()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();

        var log = game.Rig.Log;
        var loaded = log.Messages(LogLevel.Info).Where(line => line.StartsWith("Scene loaded: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Scene loaded: Launcher", "Scene loaded: RootGameScene"], loaded);
        Assert.True(log.Contains("Report: 0"));
        Assert.True(log.Contains("Report: 1"));
        var title = game.Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)!.FindComponent<TitleScreen>(includeInactive: true)!;
        Assert.False(title.Node.ActiveSelf);
        Assert.Equal(GameComposition.RootGameScene, game.Rig.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void TheGameCanBeStartedAgainInTheSameProcess()
    {
        for (var run = 0; run < 2; run++)
        {
            using var game = new GameFixture();
            game.StepUntilBooted();
        }
    }
}

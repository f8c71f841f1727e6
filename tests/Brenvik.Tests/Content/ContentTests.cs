using Brenvik.Tests.Game;
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;

namespace Brenvik.Tests.Content;

/// <summary>Content is checked like code: everything that configuration names exists.</summary>
public sealed class ContentTests
{
    [Fact]
    public void EveryConfigurationAssetLoadsAndEveryNameInTheLauncherConfigResolves()
    {
        using var game = new GameFixture();
        var config = VintraConfig.Get<LauncherConfig>();

        // An asset that fails to read or validate logs an error, which fails the rig; one of a kind
        // that no project of the game registers is only a warning where a layer is missing.
        Assert.NotNull(config);
        Assert.DoesNotContain(game.Rig.Log.Lines, line => line.Message.Contains("of a kind that this program does not know", StringComparison.Ordinal));
        var host = game.Rig.Host;
        Assert.All(config.launcherInstallers, name => Assert.NotNull(TypeUtility.GetType(typeof(LauncherInstaller), name)));
        Assert.All(config.preLaunchScripts, name => Assert.NotNull(TypeUtility.GetType(typeof(IPreLaunchScript), name)));
        Assert.True(host.Scenes.IsRegistered(config.rootGameScene!.Address));
        Assert.True(host.Templates.Exists(config.titleScreenTemplate!.Address));
        Assert.All(config.launcherObjects, reference => Assert.True(host.Templates.Exists(reference.Address), reference.Address));
    }

    /// <summary>Each template is made, woken and drawn: a missing sprite or a failing part logs an error, which fails the rig.</summary>
    [Fact]
    public void EveryTemplateBuildsAndDrawsWithEverySpriteItNames()
    {
        using var game = new GameFixture();
        game.StepUntilBooted();
        foreach (var address in game.Rig.Host.Templates.Addresses)
        {
            var instance = game.Rig.Host.Templates.Instantiate(address);
            game.Rig.Step();
            game.Rig.Picture().Dispose();
            instance.Destroy();
        }
    }
}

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

        // An asset that fails to read or validate logs an error, which fails the rig.
        Assert.NotNull(config);
        var host = game.Rig.Host;
        Assert.All(config.launcherInstallers, name => Assert.NotNull(TypeUtility.GetType(typeof(LauncherInstaller), name)));
        Assert.All(config.preLaunchScripts, name => Assert.NotNull(TypeUtility.GetType(typeof(IPreLaunchScript), name)));
        Assert.True(host.Scenes.IsRegistered(config.rootGameScene!.Address));
        Assert.True(host.Templates.Exists(config.titleScreenTemplate!.Address));
        Assert.All(config.launcherObjects, reference => Assert.True(host.Templates.Exists(reference.Address), reference.Address));
    }

    [Fact]
    public void EveryTemplateBuilds()
    {
        using var game = new GameFixture();
        foreach (var address in game.Rig.Host.Templates.Addresses)
            game.Rig.Host.Templates.Build(address).Destroy();
    }
}

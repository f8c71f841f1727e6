/*
 * Checks the launcher configuration: what a reset restores, which types it offers as installers
 * and scripts, and when its scene path counts as valid. The candidate lists are drawn from the
 * types registered with TypeUtility and kept once made. For that reason the constructor registers
 * the nested sample types and then drops any kept lists, and Dispose drops them again.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Launcher;

namespace Tessik.Vintra.Shell.Tests.Launching;

public sealed class LauncherConfigTests : IDisposable
{
    public LauncherConfigTests()
    {
        TypeUtility.Register(typeof(AbstractInstaller), typeof(ConcreteInstaller), typeof(IScriptFamily), typeof(Script));
        LauncherConfig.ResetCandidates();
    }

    public void Dispose() => LauncherConfig.ResetCandidates();

    [Fact]
    public void ResetRestoresTheDefaultsButKeepsTheScenePathAndTheBootSwitch()
    {
        var config = VintraConfig.Create<LauncherConfig>();
        // This pins the default to true, so the false found after the reset can only be the value
        // set below.
        Assert.True(config.autoBootAfterLaunch);
        config.launcherScenePath = "Scenes/Launcher.scene";
        config.autoBootAfterLaunch = false;
        config.preLaunchScripts = ["Some.Script"];
        config.launcherInstallers = ["Some.Installer"];
        config.rootGameScene = new Tessik.Engine.Assets.SceneReference("Root");

        config.Reset();

        Assert.Equal("Scenes/Launcher.scene", config.launcherScenePath);
        Assert.False(config.autoBootAfterLaunch);
        Assert.Empty(config.preLaunchScripts);
        // The installers go back to a list holding the default one, unlike the scripts, which
        // become empty.
        Assert.Equal([LauncherConfig.DefaultInstaller], config.launcherInstallers);
        Assert.Null(config.rootGameScene);
        Assert.Empty(config.launcherObjects);
    }

    [Fact]
    public void TheCandidatesAreTheRegisteredTypesThatCouldServeAndStayAsFirstListed()
    {
        var config = VintraConfig.Create<LauncherConfig>();

        // Both lists are copied before the late type is registered, so the last check compares a
        // new call with the earlier answer. A list built afresh would include LateInstaller.
        var installers = config.GetLauncherInstallers().ToArray();
        var scripts = config.GetPreLaunchScripts().ToArray();
        TypeUtility.Register(typeof(LateInstaller));

        Assert.Contains(typeof(ConcreteInstaller).FullName!, installers);
        Assert.Contains(LauncherConfig.DefaultInstaller, installers);
        Assert.DoesNotContain(typeof(AbstractInstaller).FullName!, installers);
        Assert.Contains(typeof(Script).FullName!, scripts);
        Assert.DoesNotContain(typeof(IScriptFamily).FullName!, scripts);
        Assert.Equal(installers, config.GetLauncherInstallers());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("missing.scene", false)]
    [InlineData("existing", true)]
    public void TheScenePathIsValidOnlyWhenItNamesAFile(string path, bool valid)
    {
        // GetTempFileName creates the file on disk, which makes its path a valid one. Attribute
        // arguments must be constants, so the word existing stands for that path in the test data.
        var file = Path.GetTempFileName();
        var config = new LauncherConfig { launcherScenePath = path == "existing" ? file : path };

        Assert.Equal(valid, config.ValidateScenePath());
        File.Delete(file);
    }

    /// <summary>
    /// It derives from LauncherInstaller like the others, so being abstract is what rules it out.
    /// </summary>
    public abstract class AbstractInstaller : LauncherInstaller;

    /// <summary>
    /// Inherits through the abstract class, which shows that an indirect subclass is also listed.
    /// </summary>
    public sealed class ConcreteInstaller : AbstractInstaller
    {
        public override void InstallBindings()
        {
        }
    }

    public sealed class LateInstaller : LauncherInstaller
    {
        public override void InstallBindings()
        {
        }
    }

    /// <summary>
    /// Extends the script interface without being a class that can be created, so it must be left
    /// out while Script, which implements it, is listed.
    /// </summary>
    public interface IScriptFamily : IPreLaunchScript;

    public sealed class Script : IScriptFamily
    {
        public void OnPreLaunch()
        {
        }
    }
}

using Tessik.Engine.Assets;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;

namespace Tessik.Vintra.Launcher;

/// <summary>The start-up composition: which scripts and installers run, what the launch makes and boots.</summary>
public sealed class LauncherConfig : VintraConfig
{
    public const string DefaultInstaller = "Tessik.Vintra.Launcher.DefaultLauncherInstaller";

    private static string[]? _preLaunchScriptCandidates;
    private static string[]? _launcherInstallerCandidates;

    /// <summary>Path of the launcher scene's file, for authoring checks only.</summary>
    public string launcherScenePath = "";

    public List<string> preLaunchScripts = [];

    public List<string> launcherInstallers = [DefaultInstaller];

    public bool autoBootAfterLaunch = true;

    public SceneReference? rootGameScene;

    public TemplateReference? titleScreenTemplate;

    public List<TemplateReference> launcherObjects = [];

    /// <summary>True when <see cref="launcherScenePath"/> names a file that exists.</summary>
    public bool ValidateScenePath() => !string.IsNullOrEmpty(launcherScenePath) && Platform.Files.Exists(launcherScenePath);

    /// <summary>Full names of every type that could serve as a pre-launch script (an authoring aid).</summary>
    public IEnumerable<string> GetPreLaunchScripts() =>
        _preLaunchScriptCandidates ??= TypeUtility.GetDerivedTypes(typeof(IPreLaunchScript))
            .Where(type => !type.IsInterface)
            .Select(type => type.FullName!)
            .ToArray();

    /// <summary>Full names of every type that could serve as a launcher installer (an authoring aid).</summary>
    public IEnumerable<string> GetLauncherInstallers() =>
        _launcherInstallerCandidates ??= TypeUtility.GetDerivedTypes(typeof(LauncherInstaller))
            .Where(type => !type.IsAbstract)
            .Select(type => type.FullName!)
            .ToArray();

    /// <summary>The defaults of a new asset; the scene path and the boot switch stay as they are.</summary>
    // Hides the registry's static reset; this one is the asset's own.
    public new void Reset()
    {
        preLaunchScripts = [];
        launcherInstallers = [DefaultInstaller];
        rootGameScene = null;
        titleScreenTemplate = null;
        launcherObjects = [];
    }

    /// <summary>Forgets the candidate lists (tests start the process over).</summary>
    public static void ResetCandidates()
    {
        _preLaunchScriptCandidates = null;
        _launcherInstallerCandidates = null;
    }
}

using Tessik.Engine.Injection;

namespace Tessik.Vintra.Launcher;

/// <summary>
/// A plain installer that the launcher creates by its full type name, through its parameterless
/// constructor. Register each subclass with the type registry so that the name resolves.
/// </summary>
public abstract class LauncherInstaller : Installer
{
}

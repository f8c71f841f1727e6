namespace Tessik.Vintra.Launcher;

/// <summary>A hook run synchronously before the title screen exists.</summary>
public interface IPreLaunchScript
{
    void OnPreLaunch();
}

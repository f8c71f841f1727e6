namespace Tessik.Vintra.Launcher;

/// <summary>One start-up step, bound by an installer and run by the launcher in ascending <see cref="Order"/>.</summary>
public interface ILaunchingProcess
{
    int Order { get; }

    /// <summary>Put on the title screen when the step begins.</summary>
    string Message { get; }

    /// <summary>True: the launcher awaits the step before starting the next one.</summary>
    bool IsBlocker { get; }

    Task Run(ITitleScreen titleScreen);
}

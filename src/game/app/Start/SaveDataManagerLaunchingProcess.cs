using Tessik.Engine.Injection;
using Tessik.Vintra.Launcher;
using Tessik.Vintra.Saves;

namespace Tessik.Brenvik.Start;

/// <summary>
/// The first launching step: links the save store to the injected saver, or to the second local file
/// (enciphered) when none is bound. Nothing fetches a save object before this has linked the store.
/// </summary>
public sealed class SaveDataManagerLaunchingProcess(SaveDataManager saveDataManager, [Inject(Optional = true)] ISaveDataSaver? saveDataSaver = null) : ILaunchingProcess
{
    public int Order => -1;

    public string Message => "Initializing Save Data Manager";

    public bool IsBlocker => true;

    public Task Run(ITitleScreen titleScreen)
    {
        if (saveDataSaver is not null)
            return saveDataManager.LinkAsync(saveDataSaver);
        // The local file is read while the step waits, so the launch never depends on wall-clock time.
        saveDataManager.LinkFileDataSaver(useEncryption: true);
        return Task.CompletedTask;
    }
}

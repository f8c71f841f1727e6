using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Launcher;

/// <summary>
/// Links the save store to its second document before the boot: to the bound saver when there is one
/// (the backend's remote save), else to the enciphered second local file. A failed link is passed on
/// unchanged, which ends the launch.
/// </summary>
public sealed class SaveDataManagerLaunchingProcess(SaveDataManager saveDataManager, ISaveDataSaver? saveDataSaver = null)
    : ILaunchingProcess
{
    public const string InitializingMessage = "Initializing Save Data Manager";

    private readonly SaveDataManager _saveDataManager = saveDataManager;
    private readonly ISaveDataSaver? _saveDataSaver = saveDataSaver;

    public int Order => -1;

    public string Message => InitializingMessage;

    public bool IsBlocker => true;

    public async Task Run(ITitleScreen titleScreen)
    {
        titleScreen.Report(0f);
        if (_saveDataSaver is not null)
            await _saveDataManager.LinkAsync(_saveDataSaver);
        else
            _saveDataManager.LinkFileDataSaver(useEncryption: true);
        titleScreen.Report(1f);
    }
}

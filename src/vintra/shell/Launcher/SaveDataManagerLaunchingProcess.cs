using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Launcher;

/// <summary>
/// Links the save store to its second document before the boot: to the bound saver when there is one
/// (the backend's remote save), else to the enciphered second local file. A damaged second file is
/// moved aside and the game goes on with an empty document, telling the player; any other failed link
/// is passed on unchanged, which ends the launch.
/// </summary>
public sealed class SaveDataManagerLaunchingProcess(SaveDataManager saveDataManager, ISaveDataSaver? saveDataSaver = null)
    : ILaunchingProcess
{
    public const string InitializingMessage = "Initializing Save Data Manager";

    /// <summary>The text that tells the player; {0} is the name the damaged file was kept under.</summary>
    public const string SaveDamagedText = "Common/SaveDamaged";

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
            LinkFile();
        titleScreen.Report(1f);
    }

    // The store's own link fails on a damaged file, which would lock the player out at every start.
    // The file is kept: moved, never written over, before the empty document can be saved.
    private void LinkFile()
    {
        try
        {
            _saveDataManager.LinkFileDataSaver(useEncryption: true);
            return;
        }
        catch (SaveFileDamagedException exception)
        {
            var path = exception.FilePath ?? new FileSaveDataSaver(useEncryption: true, FileSaveDataSaver.LinkedFileName).FilePath;
            var aside = Platform.Files.MoveAside(path);
            Platform.Log.Error($"The save file could not be read ({exception.InnerException?.Message ?? exception.Message}); "
                + $"it was moved to {aside} and a new game begins.");
            _saveDataManager.LinkFileDataSaver(useEncryption: true);
            var content = TextTableV2.Get(SaveDamagedText).Replace("{0}", Path.GetFileName(aside), StringComparison.Ordinal);
            SystemUI.SystemUI.ShowDialogue(TextTableV2.Get("Common/Notice"), content).Forget("The notice of a damaged save");
        }
    }
}

/*
 * Prepares storage for tests that work with save files. The constructor creates a uniquely named
 * folder, writes the save configuration and points the platform at the folder, so a derived test
 * can open a store at once. LocalFile and LinkedFile give the paths inside that folder for direct
 * inspection, and Dispose deletes the folder before the base clean-up.
 */
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests;

/// <summary>A <see cref="CoreFixture"/> with a temporary data folder and the save pass phrase asset.</summary>
public abstract class CoreTest : CoreFixture
{
    public const string PassPhrase = "TestPassPhrase0123456789abcdefghijklmnopqrstuvwxyzA";

    protected CoreTest()
    {
        DataPath = Directory.CreateTempSubdirectory("vintra-data-").FullName;
        ContentPath = ContentRoot;
        WriteContent("vintra.configs/save_file_config.json", $$"""{ "kind": "SaveFileConfig", "passPhrase": "{{PassPhrase}}" }""");
        Platform.PersistentDataPath = DataPath;
    }

    protected string DataPath { get; }

    protected string ContentPath { get; }

    protected string LocalFile => Path.Combine(DataPath, FileSaveDataSaver.LocalFileName);

    protected string LinkedFile => Path.Combine(DataPath, FileSaveDataSaver.LinkedFileName);

    /// <summary>A store on the data folder, linked to its second file.</summary>
    protected static SaveDataManager OpenLinkedStore()
    {
        var store = new SaveDataManager();
        store.LinkFileDataSaver();
        return store;
    }

    public override void Dispose()
    {
        // A file that is still open makes the delete fail with an IOException. The folder is then
        // left behind, and the test keeps its own outcome.
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }
}

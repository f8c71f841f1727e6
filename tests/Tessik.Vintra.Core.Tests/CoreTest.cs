using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests;

/// <summary>
/// A fresh outside for each test: a temporary data folder and content root, a recording log and
/// the save pass phrase asset. Dispose puts every static service back and fails on unexpected errors.
/// </summary>
public abstract class CoreTest : IDisposable
{
    public const string PassPhrase = "TestPassPhrase0123456789abcdefghijklmnopqrstuvwxyzA";

    protected CoreTest()
    {
        Root = Directory.CreateTempSubdirectory("vintra-core-tests-").FullName;
        DataPath = Path.Combine(Root, "data");
        ContentPath = Path.Combine(Root, "content");
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(Path.Combine(ContentPath, "vintra.configs"));
        WriteContent("vintra.configs/save_file_config.json", $$"""{ "kind": "SaveFileConfig", "passPhrase": "{{PassPhrase}}" }""");
        Platform.PersistentDataPath = DataPath;
        Platform.Content = new FolderContent(ContentPath);
        Platform.Log = Log;
    }

    protected RecordingLog Log { get; } = new();

    protected string Root { get; }

    protected string DataPath { get; }

    protected string ContentPath { get; }

    protected string LocalFile => Path.Combine(DataPath, FileSaveDataSaver.LocalFileName);

    protected string LinkedFile => Path.Combine(DataPath, FileSaveDataSaver.LinkedFileName);

    protected void WriteContent(string address, string text)
    {
        var path = Path.Combine(ContentPath, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        new DiskFileSystem().WriteAllText(path, text);
    }

    /// <summary>A store on the data folder, linked to its second file.</summary>
    protected static SaveDataManager OpenLinkedStore()
    {
        var store = new SaveDataManager();
        store.LinkFileDataSaver();
        return store;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        var errors = Log.Errors.ToArray();
        Platform.Reset();
        SaveDataManager.ResetSerializer();
        PropertyType.Clear();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(errors.Length == 0, $"Unexpected errors: [{string.Join("; ", errors)}]");
    }
}

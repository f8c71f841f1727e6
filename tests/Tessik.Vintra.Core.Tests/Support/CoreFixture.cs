using System.Text;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Texts;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.Support;

/// <summary>
/// The outside for one test: a fresh content folder, a recording log and empty framework statics.
/// Derive from it; Dispose checks the log and puts everything back.
/// </summary>
public abstract class CoreFixture : IDisposable
{
    protected CoreFixture()
    {
        ContentRoot = Directory.CreateTempSubdirectory("vintra-test-").FullName;
        Platform.Reset();
        ResetStatics();
        Platform.Log = Log;
        Platform.Content = new FolderContent(ContentRoot);
    }

    protected RecordingLog Log { get; } = new();

    protected string ContentRoot { get; }

    /// <summary>Points the table manager at <c>Tables/</c> of the test's content.</summary>
    protected void UseTables() =>
        WriteContent("vintra.configs/table_config.json", """{ "kind": "TableConfig", "rootFolderAddress": "Tables" }""");

    /// <summary>Copies files of the game's shipped content into the test's content, at the same addresses.</summary>
    protected void UseShippedContent(params string[] addresses)
    {
        var shipped = new FolderContent(FolderContent.FindDefaultRoot());
        foreach (var address in addresses)
            WriteContent(address, shipped.ReadText(address) ?? throw new FileNotFoundException("Not shipped: " + address));
    }

    /// <summary>Writes a content file at an address below the content root.</summary>
    protected void WriteContent(string address, string text)
    {
        var path = Path.Combine(ContentRoot, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    public virtual void Dispose()
    {
        try
        {
            Log.AssertNoUnexpectedErrors();
        }
        finally
        {
            ResetStatics();
            Platform.Reset();
            Directory.Delete(ContentRoot, recursive: true);
            GC.SuppressFinalize(this);
        }
    }

    private static void ResetStatics()
    {
        VintraConfig.Reset();
        DebugConfig.Reset();
        GameConfig.Reset();
        TypeUtility.Reset();
        TableManager.Reset();
        Clock.Reset();
        SaveDataManager.ResetSerializer();
        PropertyType.Reset();
        RedDot.Reset();
        EventBus.Reset();
        PlayerAction.Reset();
        TextTableV2.Reset();
        TextFilteringManager.Reset();
        LocalizedTerms.Reset();
    }
}

/*
 * Checks how VintraConfig loads the JSON assets in the vintra.configs folder and hands them out by
 * type. The kind member of an asset is matched against registered type names, and one fetch loads
 * the whole folder. Tests write the files, fetch a config and then inspect the object and the log.
 * Loaded assets are kept until a reset, so a file written later is seen only after the reset, or
 * if nothing had loaded before.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Config;

public sealed class VintraConfigTests : CoreFixture
{
    /// <summary>
    /// Repeats for each test, so registering the same type again must be accepted; only a different
    /// type under a taken name is refused.
    /// </summary>
    public VintraConfigTests()
    {
        VintraConfig.RegisterKind<SampleConfig>();
        VintraConfig.RegisterKind<DerivedSampleConfig>();
        VintraConfig.RegisterKind<CheckedConfig>();
    }

    [Fact]
    public void TheFirstAssetOfAKindInFileNameOrderWinsAndDerivedKindsCount()
    {
        // Written before a.json on purpose, so that the winner is decided by file name and not by
        // the order of creation.
        WriteContent("vintra.configs/b.json", """{ "kind": "SampleConfig", "name": "second" }""");
        WriteContent("vintra.configs/a.json", """{ "kind": "DerivedSampleConfig", "name": "first", "extra": 3 }""");
        WriteContent("vintra.configs/c.json", """{ "kind": "TableConfig", "rootFolderAddress": "Data" }""");

        var sample = VintraConfig.Get<SampleConfig>();

        Assert.IsType<DerivedSampleConfig>(sample);
        Assert.Equal("first", sample.Name);
        Assert.Equal("Data", VintraConfig.Get<TableConfig>()!.RootFolderAddress);
        // The messages follow the file names a, b, c. There are three after two fetches, so the
        // second fetch loaded nothing again.
        Assert.Equal(
            [$"Loaded config {typeof(DerivedSampleConfig).FullName}", $"Loaded config {typeof(SampleConfig).FullName}", "Loaded config Tessik.Vintra.Tables.TableConfig"],
            Log.Infos);
    }

    [Fact]
    public void AMissingKindLogsOnEveryFetch()
    {
        // One asset of another kind makes the folder non-empty, so the load itself succeeds and
        // only the requested kind is missing.
        WriteContent("vintra.configs/a.json", """{ "kind": "SampleConfig" }""");

        Assert.Null(VintraConfig.Get<TableConfig>());
        Assert.Null(VintraConfig.Get<TableConfig>());

        Assert.Equal(["Config of type Tessik.Vintra.Tables.TableConfig not found", "Config of type Tessik.Vintra.Tables.TableConfig not found"], Log.TakeErrors());
        // A failed fetch does not start another load: SampleConfig is reported as loaded once,
        // although two fetches followed each other.
        Assert.Single(Log.Infos);
    }

    [Fact]
    public void AnEmptyLabelIsTriedAgainAtTheNextFetch()
    {
        // Fetches while the folder has no assets. That empty result must not be kept, or the file
        // written next would stay unseen.
        Assert.Null(VintraConfig.Get<SampleConfig>());
        Log.TakeErrors();

        WriteContent("vintra.configs/a.json", """{ "kind": "SampleConfig", "name": "late" }""");

        Assert.Equal("late", VintraConfig.Get<SampleConfig>()!.Name);
    }

    [Fact]
    public void TheResetAfterTheFirstSceneLoadsEveryAssetOnceMore()
    {
        WriteContent("vintra.configs/a.json", """{ "kind": "SampleConfig", "name": "old" }""");
        Assert.Equal("old", VintraConfig.Get<SampleConfig>()!.Name);

        WriteContent("vintra.configs/a.json", """{ "kind": "SampleConfig", "name": "new" }""");
        // The file has changed on disk, but the loaded object still answers until the reset below.
        Assert.Equal("old", VintraConfig.Get<SampleConfig>()!.Name);

        VintraConfig.ResetOnFirstSceneLoaded();
        Assert.Equal("new", VintraConfig.Get<SampleConfig>()!.Name);
    }

    /// <summary>
    /// The cases are no kind, an unknown member, JSON cut short, a limit that Validate refuses, a
    /// kind that is not a string, and a root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "no kind" }""")]
    [InlineData("""{ "kind": "SampleConfig", "nmae": "misspelt" }""")]
    [InlineData("""{ "kind": "SampleConfig", """)]
    [InlineData("""{ "kind": "CheckedConfig", "limit": -1 }""")]
    [InlineData("""{ "kind": { "a": 1 } }""")]
    [InlineData("""[1]""")]
    public void ABadAssetIsLoggedAndLeftOutWhileTheOthersLoad(string bad)
    {
        // The bad asset sorts first, so the good one loads only if the loop goes on after a
        // failure.
        WriteContent("vintra.configs/a.json", bad);
        WriteContent("vintra.configs/b.json", """{ "kind": "SampleConfig", "name": "good" }""");

        Assert.Equal("good", VintraConfig.Get<SampleConfig>()!.Name);

        var error = Assert.Single(Log.TakeErrors());
        Assert.Contains("vintra.configs/a.json", error);
    }

    [Fact]
    public void AnAssetOfAKindNobodyRegisteredIsLeftOutWithAWarningNamingIt()
    {
        // Names a real .NET type that was never registered. Kinds are matched only against
        // registered ones, so this gives a warning and no object.
        WriteContent("vintra.configs/a.json", """{ "kind": "System.IO.File" }""");
        WriteContent("vintra.configs/b.json", """{ "kind": "SampleConfig", "name": "good" }""");

        Assert.Equal("good", VintraConfig.Get<SampleConfig>()!.Name);

        Assert.Empty(Log.TakeErrors());
        var warning = Assert.Single(Log.Warnings);
        Assert.Contains("vintra.configs/a.json", warning);
        Assert.Contains("\"System.IO.File\"", warning);
    }

    [Fact]
    public void AListInTheAssetReplacesTheKindsDefaultList()
    {
        // The kind's default is a single a. Adding to it would give a, b, c, while the asset must
        // end with b, c only.
        WriteContent("vintra.configs/a.json", """{ "kind": "SampleConfig", "tags": ["b", "c"] }""");

        Assert.Equal(["b", "c"], VintraConfig.Get<SampleConfig>()!.Tags);
        // A new object still has the default list, so loading did not change anything shared.
        Assert.Equal(["a"], VintraConfig.Create<SampleConfig>().Tags);
    }

    [Fact]
    public void ValidateRunsOnceAsTheAssetLoads()
    {
        WriteContent("vintra.configs/a.json", """{ "kind": "CheckedConfig", "limit": 4 }""");
        // The counter is static and other tests also load CheckedConfig, so it is set back before
        // the two fetches are counted.
        CheckedConfig.Validations = 0;

        VintraConfig.Get<CheckedConfig>();
        VintraConfig.Get<CheckedConfig>();

        Assert.Equal(1, CheckedConfig.Validations);
    }

    [Fact]
    public void CreateGivesAFreshUnregisteredAssetAndAKindNameCannotBeTakenTwice()
    {
        var created = VintraConfig.Create<TableConfig>();
        Assert.Equal("Tables", created.RootFolderAddress);
        Assert.NotSame(created, VintraConfig.Create<TableConfig>());

        // Other.SampleConfig has the same short name as the SampleConfig registered in the
        // constructor. The clash shows that a kind goes by its short name and not by its full
        // name.
        Assert.Throws<InvalidOperationException>(VintraConfig.RegisterKind<Other.SampleConfig>);
    }

    public class SampleConfig : VintraConfig
    {
        public string Name { get; init; } = "";

        /// <summary>
        /// A non-empty default, so that a test can tell replacing the list from adding to it.
        /// </summary>
        public List<string> Tags { get; init; } = ["a"];
    }

    public sealed class DerivedSampleConfig : SampleConfig
    {
        public int Extra { get; init; }
    }

    public sealed class CheckedConfig : VintraConfig
    {
        public static int Validations { get; set; }

        public int Limit { get; init; }

        /// <summary>
        /// Counts the call before checking the limit, so a refused asset counts as well. The
        /// exception makes the loader log the asset and leave it out, as the case with limit -1
        /// shows.
        /// </summary>
        protected override void Validate()
        {
            Validations++;
            if (Limit < 0)
                throw new InvalidOperationException("limit is negative");
        }
    }
}

/// <summary>
/// Serves only as an outer scope, so that a second class can share the short name SampleConfig.
/// </summary>
public static class Other
{
    public sealed class SampleConfig : VintraConfig;
}

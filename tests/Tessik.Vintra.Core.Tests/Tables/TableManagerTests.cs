/*
 * Covers how TableManager finds, reads and replaces tables. The constructor writes a config naming
 * the root folder and one table; a read then combines root and name into an address and parses the
 * CSV. Overrides and the root are static state that outlives a single read, until
 * ResetOnFirstSceneLoaded clears them. Reads that fail are logged, so such tests must take the
 * errors before the fixture's Dispose checks the log.
 */
using System.Numerics;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Tables;

public sealed class TableManagerTests : CoreFixture
{
    public TableManagerTests()
    {
        WriteContent("vintra.configs/tables.json", """{ "kind": "TableConfig", "rootFolderAddress": "Data" }""");
        WriteContent("Data/items.csv", "Id,Name\n1,Sword\n2,Ring");
    }

    [Fact]
    public void EveryReadParsesTheTableAnew()
    {
        var first = TableManager.Get<Item>("items")!;
        var second = TableManager.Get<Item>("items")!;

        Assert.NotSame(first, second);
        Assert.Equal(["Sword", "Ring"], second.Select(item => item.Name));
        // The untyped read gives dictionaries whose cells are already typed, here an int.
        Assert.Equal(2, TableManager.Get("items")![1]["Id"]);
    }

    [Fact]
    public async Task TheAwaitableReadGivesTheSameRows()
    {
        var rows = await TableManager.GetAsync<Item>("items");

        Assert.Equal([1, 2], rows!.Select(item => item.Id));
    }

    [Fact]
    public async Task ATableNameMayHoldFolders()
    {
        WriteContent("Data/Tables/bm_prdc_store.csv", "Id\n5");

        Assert.Equal(5, Assert.Single(TableManager.Get<Item>("Tables/bm_prdc_store")!).Id);
        Assert.Equal(5, Assert.Single((await TableManager.GetAsync<Item>("Tables/bm_prdc_store"))!).Id);
    }

    [Fact]
    public async Task AMissingTableIsLoggedWithItsAddressAndGivesNullFromEveryRead()
    {
        Assert.Null(TableManager.Get("absent"));
        Assert.Null(TableManager.Get<Item>("absent"));
        Assert.Null(await TableManager.GetAsync<Item>("absent"));

        // Three entries, because a failed read is not remembered: each call tries and logs again.
        Assert.Equal(Enumerable.Repeat("Failed to load table at address Data/absent.csv", 3), Log.TakeErrors());
    }

    [Fact]
    public async Task AnOverrideIsReturnedItselfUntilTheStartUpReset()
    {
        var registered = new List<Item> { new() { Id = 9 } };
        TableManager.Override("items", registered);

        Assert.Same(registered, TableManager.Get<Item>("items"));
        Assert.Same(registered, await TableManager.GetAsync<Item>("items"));
        // The registered list is cast to the requested row type without conversion, and the
        // untyped read asks for dictionaries. The awaitable read lets this cast error through as
        // well, unlike a parsing error.
        Assert.Throws<InvalidCastException>(() => TableManager.Get("items"));
        await Assert.ThrowsAsync<InvalidCastException>(() => TableManager.GetAsync<Other>("items"));

        TableManager.ResetOnFirstSceneLoaded();
        Assert.Equal(2, TableManager.Get<Item>("items")!.Count);
    }

    [Fact]
    public async Task AnAbsentOverrideMakesEveryReadNull()
    {
        // The null hides Data/items.csv, which does exist, for any row type, and nothing is
        // logged.
        TableManager.Override<Item>("items", null);
        TableManager.Override("raw", new List<Dictionary<string, object>> { new() { ["k"] = 1 } });

        Assert.Null(TableManager.Get("items"));
        Assert.Null(TableManager.Get<Other>("items"));
        Assert.Null(await TableManager.GetAsync<Item>("items"));
        Assert.Equal(1, Assert.Single(TableManager.Get("raw")!)["k"]);
    }

    [Fact]
    public async Task AReaderErrorReachesTheSynchronousCallerAndIsLoggedByTheAwaitableRead()
    {
        // The exponent does not fit in 32 bits, so the parser throws an OverflowException. The
        // synchronous reads pass it on; the awaitable one logs it and returns null.
        WriteContent("Data/broken.csv", "Id\n1.5E+99999999999");

        Assert.Throws<OverflowException>(() => TableManager.Get<Item>("broken"));
        Assert.Throws<OverflowException>(() => TableManager.Get("broken"));
        Assert.Null(await TableManager.GetAsync<Item>("broken"));

        Assert.StartsWith("Error loading table broken: ", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void WithoutATableConfigTheRegistryLogsAndNothingIsRead()
    {
        // Must happen before the first read, since a root that has been read once is kept.
        File.Delete(Path.Combine(ContentRoot, "vintra.configs/tables.json"));

        Assert.Null(TableManager.Get<Item>("items"));

        Assert.Equal(["Config of type Tessik.Vintra.Tables.TableConfig not found"], Log.TakeErrors());
    }

    [Fact]
    public void TheRootStaysUntilTheStartUpReset()
    {
        TableManager.Get<Item>("items");
        WriteContent("vintra.configs/tables.json", """{ "kind": "TableConfig", "rootFolderAddress": "Other" }""");
        WriteContent("Other/items.csv", "Id\n3");
        // Clears the config registry alone. The old table's two rows still come back, which shows
        // that TableManager holds its own copy of the root.
        Config.Reset();

        Assert.Equal(2, TableManager.Get<Item>("items")!.Count);
        TableManager.ResetOnFirstSceneLoaded();
        Assert.Equal(3, Assert.Single(TableManager.Get<Item>("items")!).Id);
    }

    /// <summary>
    /// The type matters as much as the number: a long, BigInteger or double of -99999 is no marker.
    /// Text is trimmed first, and floats get a small tolerance, so 0.05 away matches and 0.2 away
    /// does not.
    /// </summary>
    public static TheoryData<object?, bool> Markers => new()
    {
        { -99999, true },
        { "-99999", true },
        { " -99999 ", true },
        { -99999.05f, true },
        { -99998.8f, false },
        { -99999L, false },
        { new BigInteger(-99999), false },
        { -99999.0, false },
        { 99999, false },
        { "x", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void TheNoValueMarkerIsRecognisedByItsKind(object? value, bool marker)
    {
        Assert.Equal(marker, TableManager.IsMagicNumber(value));
    }

    public sealed class Item
    {
        [CSVColumn] public int Id;
        [CSVColumn] public string Name = "";
    }

    public sealed class Other
    {
        [CSVColumn] public int Id;
    }

    /// <summary>
    /// Inside this class the name Config would otherwise mean the Tessik.Vintra.Config namespace.
    /// This class takes precedence over it, so the forwarded call has to spell out the full name.
    /// </summary>
    private static class Config
    {
        public static void Reset() => Tessik.Vintra.Config.VintraConfig.Reset();
    }
}

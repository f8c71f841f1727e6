/*
 * Checks a store of offers that expire: when they leave, how removal treats its saved records, and
 * what is restored. Open builds a store over the shared _saved list, so opening a second one on
 * that list plays the part of a restart.
 */
using R3;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Tests.ModuleKit;

public sealed class TimedOfferStoreTests : ModuleTest
{
    /// <summary>
    /// The store edits this list in place, so the tests read it directly to see what would be
    /// saved.
    /// </summary>
    private readonly List<TimedOfferRecord> _saved = [];
    private readonly List<string> _removed = [];

    private TimedOfferStore<string, TimedOfferRecord> Open(Func<TimedOfferRecord, string?>? restore = null)
    {
        var store = new TimedOfferStore<string, TimedOfferRecord>(_saved, restore ?? (record => "offer" + record.id), "TestStore");
        // Subscribed after construction, so removals made while restoring do not reach _removed.
        store.OnProductRemoved.Subscribe(_removed.Add);
        return store;
    }

    private static TimedOfferRecord Record(int id, double hours) => new() { id = id, endTime = Clock.Now.AddHours(hours) };

    [Fact]
    public void AnOfferLeavesAtTheFirstTickLaterThanItsEndAndTheOthersKeepTheirOrder()
    {
        using var store = Open();
        store.Activate(Record(1, 0), "a");
        store.Activate(Record(2, 1), "b");
        store.Activate(Record(3, 0), "c");
        store.Activate(Record(4, 2), "d");

        // Offers 1 and 3 end at this very moment and must stay, as an offer leaves once the time
        // is later than its end.
        Clock.Tick();
        Assert.Equal(["a", "b", "c", "d"], store.ActiveProducts);

        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["b", "d"], store.ActiveProducts);
        Assert.Equal(["a", "c"], _removed);
        Assert.Equal([2, 4], _saved.Select(record => record.id));

        // Brings the total to exactly one hour, the end of "b", which leaves one second later.
        Advance(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(1));
        Assert.Equal(["b", "d"], store.ActiveProducts);
        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["d"], store.ActiveProducts);
    }

    [Fact]
    public void RemovingOneOfTwoOffersOfAnIdKeepsTheOtherSavedAndASecondRemoveChangesNothing()
    {
        var store = Open();
        // Both records have id 7, so removal has to find the record belonging to the product;
        // matching by id could drop both.
        store.Activate(Record(7, 5), "first");
        store.Activate(Record(7, 6), "second");

        Assert.True(store.Remove("first"));
        Assert.False(store.Remove("first"));

        Assert.Equal(["first"], _removed);
        Assert.Single(_saved);
        store.Dispose();
        using var restored = Open();
        Assert.Equal(["offer7"], restored.ActiveProducts);
    }

    [Fact]
    public void RestoringDropsExpiredOffersBeforeAnyoneListensAndLogsRecordsWithoutARow()
    {
        _saved.Add(Record(1, -1));
        _saved.Add(Record(2, 3));
        _saved.Add(Record(3, 3));
        Log.ExpectError("TestStore: saved offer 3 has no row");

        // Record 1 has expired and record 3 gets null from the restore function. Both leave the
        // saved list, but just the missing row is logged.
        using var store = Open(record => record.id == 3 ? null : "offer" + record.id);

        Assert.Equal(["offer2"], store.ActiveProducts);
        Assert.Empty(_removed);
        Assert.Equal([2], _saved.Select(record => record.id));
    }
}

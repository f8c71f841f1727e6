/*
 * Exercises SaveDataManager, which hands out live objects by key and writes them to encrypted JSON
 * documents: LocalFile for classes marked LocalSave, LinkedFile for the rest. Most tests open a
 * store, change a fetched object, call Save, and then check the file through Read, which bypasses
 * the store, or through a second store. WriteDocument goes the other way and plants a document, so
 * it must run before the store is opened. ScriptedSaver replaces the linked file where loading has
 * to fail or the document passed to Save must be inspected. The last tests cover SimpleValues and
 * the reactive converters.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Saves;

public sealed class SaveStoreTests : CoreTest
{
    public sealed class Counter
    {
        public int value;
        /// <summary>
        /// The non-empty default exposes how lists are loaded: a reopened store appends the saved
        /// [1] to the constructor's [1] and gives [1, 1].
        /// </summary>
        public List<int> items = [1];
        public DateTime when;
    }

    [LocalSave]
    public class LocalCounter
    {
        public int value;
    }

    /// <summary>
    /// Carries no attribute itself; its member still lands in LocalFile, so the mark on the base
    /// class counts.
    /// </summary>
    public sealed class DerivedLocalCounter : LocalCounter;

    private static JObject Read(string path) =>
        JObject.Parse(FileSaveDataSaver.StringCipher.Decrypt(File.ReadAllText(path), PassPhrase));

    private static void WriteDocument(string path, string json) =>
        File.WriteAllText(path, FileSaveDataSaver.StringCipher.Encrypt(json, PassPhrase));

    [Fact]
    public void FetchedObjectsAreLiveAndGoToTheDocumentOfTheirClass()
    {
        var store = OpenLinkedStore();
        var counter = store.Get<Counter>("counter");
        Assert.Same(counter, store.Get<Counter>("counter"));
        counter.value = 3;
        store.Get<DerivedLocalCounter>("local").value = 9;

        store.Save();

        Assert.Equal(3, (int)Read(LinkedFile)["counter"]!["value"]!);
        Assert.Equal(9, (int)Read(LocalFile)["local"]!["value"]!);
        // Proves the split: an unmarked class must not leak into the local document.
        Assert.Null(Read(LocalFile)["counter"]);

        var reopened = OpenLinkedStore();
        Assert.Equal(3, reopened.Get<Counter>("counter").value);
        Assert.Equal([1, 1], reopened.Get<Counter>("counter").items); // the constructor's list is reused and filled
        Assert.Equal(9, reopened.Get<DerivedLocalCounter>("local").value);
    }

    [Fact]
    public void KeyInBothDocumentsIsReadFromTheLocalOneAndUnfetchedKeysSurvive()
    {
        // Reading and writing take different routes here. The fetch prefers the local value 1 over
        // the linked 2, while Save writes the 5 to the linked document, because Counter is
        // unmarked, and leaves the local member at 1.
        WriteDocument(LocalFile, """{"counter":{"value":1},"keepLocal":{"x":1}}""");
        WriteDocument(LinkedFile, """{"counter":{"value":2},"keepLinked":[5]}""");
        var store = OpenLinkedStore();

        var counter = store.Get<Counter>("counter");
        Assert.Equal(1, counter.value);
        counter.value = 5;
        store.Save();

        Assert.Equal(1, (int)Read(LocalFile)["counter"]!["value"]!); // the member in the other document stays
        Assert.Equal(5, (int)Read(LinkedFile)["counter"]!["value"]!);
        Assert.NotNull(Read(LocalFile)["keepLocal"]);
        Assert.NotNull(Read(LinkedFile)["keepLinked"]);
        // The exact list also pins the order: the saved member is replaced in its place ahead of
        // keepLinked, and keepLocal is not copied across.
        Assert.Equal(["counter", "keepLinked"], Read(LinkedFile).Properties().Select(p => p.Name));
    }

    [Fact]
    public void FirstSaveWithNoFilesCreatesBoth()
    {
        var store = OpenLinkedStore();
        // Opening a store must not touch the disk; the files appear with Save, even when nothing
        // was fetched.
        Assert.False(File.Exists(LocalFile));
        store.Save();
        Assert.True(File.Exists(LocalFile));
        Assert.True(File.Exists(LinkedFile));
    }

    [Fact]
    public void LockedStoreWritesNothingButResetStillDeletes()
    {
        var store = OpenLinkedStore();
        store.Get<Counter>("counter").value = 1;
        store.Save();
        var before = File.ReadAllText(LinkedFile);

        store.Lock(true);
        // The lock stops only the writing. Get still returns the live object and Delete still
        // takes effect in memory, which is why the first unlocked Save removes the member.
        store.Get<Counter>("counter").value = 2;
        store.Delete("counter");
        store.Save();
        Assert.Equal(before, File.ReadAllText(LinkedFile));

        store.Lock(false);
        store.Save();
        Assert.Null(Read(LinkedFile)["counter"]); // the delete in memory is written now

        store.Lock(true);
        // Reset ignores the lock, which is still on here, and deletes both files.
        store.Reset();
        Assert.False(File.Exists(LocalFile));
        Assert.False(File.Exists(LinkedFile));
    }

    [Theory]
    [InlineData("Delete")]
    [InlineData("DeleteAll")]
    [InlineData("Reset")]
    public void ObjectsHandedOutBeforeARemovalAreNoLongerLive(string removal)
    {
        var store = OpenLinkedStore();
        var old = store.Get<Counter>("counter");
        old.value = 4;
        store.Save();

        switch (removal)
        {
            case "Delete": store.Delete("counter"); break;
            case "DeleteAll": store.DeleteAll(); break;
            default: store.Reset(); break;
        }
        // Written after the removal on purpose: if the store still held the old object, the next
        // Save would put 99 into the document instead of the fresh object's 0.
        old.value = 99;
        var fresh = store.Get<Counter>("counter");
        store.Save();

        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.value);
        Assert.Equal(0, (int)Read(LinkedFile)["counter"]!["value"]!);
    }

    [Fact]
    public async Task AFailedLinkKeepsTheEarlierSaverAndDocument()
    {
        var store = OpenLinkedStore();
        store.Get<Counter>("counter").value = 8;
        store.Save();
        // The exception is thrown inside LoadAsync, so it reaches the test through LinkAsync
        // before the store has a new document to switch to.
        var remote = new ScriptedSaver { Failure = new IOException("server down") };

        var failure = await Assert.ThrowsAsync<IOException>(() => store.LinkAsync(remote));
        // Saving after the failure shows which saver is in use: the 8 goes to LinkedFile again and
        // remote.Saved stays empty.
        store.Save();

        Assert.Equal("server down", failure.Message);
        Assert.Empty(remote.Saved); // the failed saver never receives a document
        Assert.Equal(8, (int)Read(LinkedFile)["counter"]!["value"]!);
    }

    [Fact]
    public async Task ALinkTakesSaverAndDocumentTogetherOnceLoaded()
    {
        var store = OpenLinkedStore();
        var remote = new ScriptedSaver { Document = JObject.Parse("""{"counter":{"value":20}}""") };

        await store.LinkAsync(remote);
        var counter = store.Get<Counter>("counter");
        // Starts from the 20 in the remote document, so the saver must receive 21; the 0 of a new
        // Counter would give 1.
        counter.value++;
        store.Save();

        Assert.Equal(21, (int)remote.Saved.Single()["counter"]!["value"]!);
        Assert.Same(remote.Document, remote.Saved.Single()); // the live document itself
    }

    [Fact]
    public void BeforeTheFirstLinkOnlyLocalKeysMayBeFetchedAndOnlyTheLocalFileIsWritten()
    {
        WriteDocument(LocalFile, """{"local":{"value":6}}""");
        // Built without a link, so just the local document is there to serve fetches. A marked
        // class works, while an unmarked one throws instead of getting a default object that could
        // not be saved.
        var store = new SaveDataManager();

        Assert.Equal(6, store.Get<LocalCounter>("local").value);
        Assert.Throws<InvalidOperationException>(() => store.Get<Counter>("counter"));
        store.Save();
        store.Delete("local");
        store.Reset();
        Assert.False(File.Exists(LinkedFile));
    }

    [Fact]
    public void UnconvertibleMemberFailsTheFetchAndALaterFetchTriesAgain()
    {
        WriteDocument(LinkedFile, """{"counter":{"value":"many"}}""");
        var store = OpenLinkedStore();

        Assert.ThrowsAny<JsonException>(() => store.Get<Counter>("counter"));
        // The repeated call checks that a failed conversion leaves nothing cached under the key;
        // otherwise it would return an object instead of throwing.
        Assert.ThrowsAny<JsonException>(() => store.Get<Counter>("counter"));
        Assert.Throws<InvalidCastException>(() =>
        {
            // A key belongs to the type that fetched it first. The live LocalCounter is found
            // under "other" although Counter belongs to the other document, and the cast fails.
            store.Get<LocalCounter>("other");
            store.Get<Counter>("other");
        });
    }

    [Fact]
    public void AMemberStoredAsNullReadsAsNullAndIsWrittenAsNullAgain()
    {
        WriteDocument(LocalFile, """{"local":null}""");
        WriteDocument(LinkedFile, """{"counter":null}""");
        var store = OpenLinkedStore();

        // A stored null differs from an absent member: the null is returned as it is, while
        // "missing" yields a newly constructed object with value 0.
        Assert.Null(store.Get<Counter>("counter"));
        Assert.Null(store.Get<LocalCounter>("local"));
        Assert.Equal(0, store.Get<Counter>("missing").value);
        store.Save();

        // Json.NET returns a token of type Null for a member written as null, and a C# null for
        // one that is absent, so this check also proves the member was kept.
        Assert.Equal(JTokenType.Null, Read(LinkedFile)["counter"]!.Type);
        Assert.Equal(JTokenType.Null, Read(LocalFile)["local"]!.Type);
        Assert.Equal(0, (int)Read(LinkedFile)["missing"]!["value"]!);
    }

    public sealed class Wallet
    {
        public Property coins;
    }

    [Fact]
    public void AStoreBuiltBeforeTheFirstSceneWritesPropertiesInTheirOwnForm()
    {
        // The order matters: UseTables sets the root folder that the CSV is written under, and
        // Load must run before Get can find the alias Coin.
        UseTables();
        WriteContent("Tables/property_types.csv", "group,id,alias\nDefault,1,Coin\n");
        PropertyType.Load();
        var early = OpenLinkedStore();
        _ = new SaveDataManager();
        // Runs after the early store was built, so the asserts below prove that this store still
        // writes and reads properties correctly once the serializer has been reset.
        SaveDataManager.ResetSerializer(); // the start-up hook after the first scene

        early.Get<Wallet>("wallet").coins = new Property(PropertyType.Get("Coin"), 1500);
        early.Save();

        Assert.Equal("""{"property_alias":"Coin","amount":"1500"}""", Read(LinkedFile)["wallet"]!["coins"]!.ToString(Formatting.None));
        Assert.Equal(1500, OpenLinkedStore().Get<Wallet>("wallet").coins.amount);
    }

    [Fact]
    public void SimpleValuesKeepKindsApartAndTimesExactly()
    {
        var store = OpenLinkedStore();
        var values = new SimpleValues(store);
        // The extra 1234 ticks are 123.4 microseconds, which a format limited to milliseconds
        // would lose.
        var utc = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234);
        values.SetInt("k", 5);
        // Uses the same key as the int above; the two must not overwrite each other.
        values.SetString("k", "2024-01-01T00:00:00Z");
        values.SetDateTime("t", utc);
        values.SetDateTime("min", DateTime.MinValue);
        store.Save();

        var document = Read(LinkedFile)["SimpleValues"]!;
        // Times are stored as one number holding ticks and kind: 4611686018427387904 is 2^62, the
        // UTC mark of DateTime.ToBinary. MinValue has zero ticks and an unspecified kind, hence 0.
        Assert.Equal(4611686018427387904L + utc.Ticks, (long)document["times"]!["t"]!);
        Assert.Equal(0L, (long)document["times"]!["min"]!);

        var reopened = new SimpleValues(OpenLinkedStore());
        Assert.Equal(5, reopened.GetInt("k"));
        Assert.Equal("2024-01-01T00:00:00Z", reopened.GetString("k")); // not rewritten as a date
        Assert.Equal("", reopened.GetString("missing"));
        var time = reopened.GetDateTime("t", default);
        // Kind is compared separately because DateTime equality looks at ticks alone.
        Assert.Equal((utc.Ticks, DateTimeKind.Utc), (time.Ticks, time.Kind));
        // Presence is decided by the key, not the value: "min" is stored as 0 and still counts.
        Assert.True(reopened.HaveDateTime("min"));
        reopened.DeleteDateTime("min");
        Assert.False(reopened.HaveDateTime("min"));
        Assert.Equal(3.5f, reopened.GetFloat("f", 3.5f));
    }

    public sealed class Flags
    {
        public ReactiveProperty<bool> on = new(false);
        public ReactiveProperty<int> count = new(0);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void ReactiveBoolReadsOnlyOneAsTrue(string json, bool expected)
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings { Converters = { new ReactiveBoolConverter(), new ReactiveIntConverter() } });
        var flags = new Flags();
        var heard = new List<bool>();
        // An R3 ReactiveProperty sends its current value on subscribing, so heard starts with
        // false. An equal value is not sent again, which leaves one entry for the false cases.
        using var _ = flags.on.Subscribe(heard.Add);

        // The converters must set the value on the existing properties: a replaced property would
        // never reach the subscriber. The count is 2^32 + 5, so 5 remains after the cut to an int.
        serializer.Populate(new JTokenReader(JObject.Parse($$"""{"on":{{json}},"count":4294967301}""")), flags);

        Assert.Equal(expected, flags.on.Value);
        Assert.Equal(5, flags.count.Value); // the low 32 bits
        Assert.Equal(expected ? [false, true] : [false], heard);
        Assert.Equal("""{"on":0,"count":0}""", JsonConvert.SerializeObject(new Flags(), Formatting.None, new ReactiveBoolConverter(), new ReactiveIntConverter()));
        // Only JSON numbers are accepted for the bool; a literal true fails the cast rather than
        // being converted.
        Assert.Throws<InvalidCastException>(() => serializer.Populate(new JTokenReader(JObject.Parse("""{"on":true}""")), flags));
    }

    private sealed class ScriptedSaver : ISaveDataSaver
    {
        public JObject Document { get; init; } = [];
        public Exception? Failure { get; init; }
        public List<JObject> Saved { get; } = [];

        public async Task<JObject> LoadAsync()
        {
            // Makes the load finish after LoadAsync has returned, so LinkAsync really has to wait
            // for it.
            await Task.Yield();
            return Failure is null ? Document : throw Failure;
        }

        /// <summary>
        /// Keeps the reference rather than a copy, which lets a test check that the live document
        /// itself was passed.
        /// </summary>
        public void Save(JObject document) => Saved.Add(document);

        public void Delete()
        {
        }
    }
}

/*
 * Tests that a save survives failures and kills by driving SaveDataManager over real files in
 * DataPath. Most tests first write a known state with SaveState, then either put a FaultyFiles in
 * Platform.Files to fail a chosen operation, or spoil a file on disk, and reopen the store to see
 * what is left. One test instead kills a SaveChild process in the middle of its saves.
 * Platform.Files is shared static state, so a test must put DiskFileSystem back before it checks
 * the outcome with ReadState. The counters in the local and the linked file carry the same number,
 * which shows which of the two files a broken save had reached.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Saves;

/// <summary>
/// The save files are the player's game: after any failure or kill, reopening finds the old state
/// or the new, never a broken file, and a damaged file is never overwritten.
/// </summary>
public sealed class DurabilityTests : CoreTest
{
    /// <summary>
    /// Runs the same start-up and save once for each file operation, failing a different operation
    /// each time. This covers the reads of the start-up as well as the steps of both replaces.
    /// </summary>
    [Fact]
    public void FailingEachFileOperationOfAWholeSaveLeavesTheOldStateOrTheNew()
    {
        SaveState(1);
        // Taken while both files hold 1, so that each failing run starts from identical bytes.
        var snapshot = Snapshot();

        // A dry run counts the operations of a start-up with link, a change and a save.
        var counting = new FaultyFiles();
        Platform.Files = counting;
        OpenChangeAndSave(2);
        var total = counting.Operations;
        // Guards the loop below against passing with next to nothing to fail: the replaces of the
        // two files alone make 14 operations.
        Assert.True(total >= 10, $"only {total} operations");

        for (var n = 1; n <= total; n++)
        {
            Restore(snapshot);
            // A new instance starts counting at 0, so n means the same operation as in the dry
            // run.
            Platform.Files = new FaultyFiles { FailAt = n };
            Assert.Throws<IOException>(() => OpenChangeAndSave(2));

            Platform.Files = new DiskFileSystem();
            // Opening is part of the check: a broken local file would be moved aside and read as
            // 0, and a broken linked file would throw.
            var (local, linked) = ReadState();
            Assert.True(local is 1 or 2 && linked is 1 or 2, $"operation {n}: local {local}, linked {linked}");
            // Local 2 with linked 1 is a save cut between the two files; local 1 with linked 2
            // would mean the order was reversed.
            Assert.True(local >= linked, $"operation {n}: the linked file was written before the local one");
            Assert.Empty(Directory.GetFiles(DataPath, "*.damaged-*"));
            // Looked at after the reopening, so what counts is that no temporary sibling remains
            // once the game has started again.
            Assert.Empty(Directory.GetFiles(DataPath, "*.tmp"));
        }
    }

    // The local file is written first; its replace is the save's first seven operations.
    [Theory]
    [InlineData("create", 1)]
    [InlineData("write second half", 3)]
    [InlineData("flush", 4)]
    [InlineData("close", 5)]
    [InlineData("rename", 6)]
    [InlineData("flush folder", 7)]
    public void AFailedStepOfAReplaceFailsTheSaveAndTheNextSaveWritesWhole(string step, int offset)
    {
        SaveState(1);
        var files = new FaultyFiles();
        Platform.Files = files;
        var store = OpenLinkedStore();
        store.Get<Counter>("counter").value = 2;
        store.Get<LocalCounter>("local").value = 2;
        // The opening has already used up some operations, so the offset counts from here. If it
        // took 2, offset 6 fails operation 8, the rename of the local file.
        files.FailAt = files.Operations + offset;

        var failure = Assert.Throws<IOException>(store.Save);

        // Proves that the offset hit the step it names; a changed order of operations in the
        // replace shows up here.
        Assert.Contains(step, failure.Message);
        Platform.Files = new DiskFileSystem();
        // Only a failed folder flush comes after the rename; the linked file is never reached.
        Assert.Equal(step == "flush folder" ? (2, 1) : (1, 1), ReadState());
        // The same instance can go back in because its counter is already past FailAt, and a step
        // fails only when the two are equal. The store still holds 2 in memory, so saving again
        // needs no new change.
        Platform.Files = files;
        store.Save();
        Platform.Files = new DiskFileSystem();
        Assert.Equal((2, 2), ReadState());
        Assert.Empty(Directory.GetFiles(DataPath, "*.tmp"));
    }

    /// <summary>
    /// Saves twice without a change in between and reads the order of steps from the log, with no
    /// failure injected.
    /// </summary>
    [Fact]
    public void EachWriteHasASiblingOfItsOwnAndTheFolderIsFlushedAfterTheRename()
    {
        var files = new FaultyFiles();
        Platform.Files = files;
        var store = OpenLinkedStore();
        store.Get<Counter>("counter").value = 1;
        store.Save();
        store.Save();

        var created = files.Log.Where(line => line.StartsWith("create ", StringComparison.Ordinal)).ToArray();
        // Two saves of two files create four siblings. The log lines contain the paths, so four
        // distinct lines mean that no sibling name was used twice.
        Assert.Equal(4, created.Length);
        Assert.Equal(4, created.Distinct().Count());
        foreach (var file in new[] { LocalFile, LinkedFile })
        {
            // Replace logs its target and not the sibling, so the renames of one save file can be
            // found by its path alone.
            var renames = Enumerable.Range(0, files.Log.Count).Where(i => files.Log[i] == $"rename {file}").ToArray();
            Assert.Equal(2, renames.Length);
            // The flush must be the very next operation, so that a rename is on disk before the
            // save goes on to anything else.
            Assert.All(renames, i => Assert.Equal($"flush folder {DataPath}", files.Log[i + 1]));
        }
    }

    public static TheoryData<string, Func<string, string>> Damages => SaveFileTests.Damages;

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedLocalFileIsMovedAsideAndTheGameStartsEmpty(string damage, Func<string, string> spoil)
    {
        SaveState(5);
        var damaged = spoil(File.ReadAllText(LocalFile));
        File.WriteAllText(LocalFile, damaged);
        // Occupies the first name, so the damaged file has to take number 2 and leave the earlier
        // one alone.
        File.WriteAllText(LocalFile + ".damaged-1", "an earlier casualty");

        var store = OpenLinkedStore();

        var error = Assert.Single(Log.TakeErrors());
        Assert.Contains("Local save file is unreadable", error);
        Assert.Contains("save.vnx.damaged-2", error);
        // The error may quote the path but must not give away the pass phrase.
        Assert.DoesNotContain(PassPhrase, error);
        // Opening only moves the damaged file away; a new local file does not appear until a save.
        Assert.False(File.Exists(LocalFile));
        Assert.Equal(damaged, File.ReadAllText(LocalFile + ".damaged-2"));
        Assert.Equal("an earlier casualty", File.ReadAllText(LocalFile + ".damaged-1"));
        Assert.Equal(0, store.Get<LocalCounter>("local").value);
        Assert.Equal(5, store.Get<Counter>("counter").value); // the linked file is untouched
        Assert.NotEmpty(damage);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedLinkedFileFailsTheLinkAndIsLeftAsItWas(string damage, Func<string, string> spoil)
    {
        SaveState(5);
        var damaged = spoil(File.ReadAllText(LinkedFile));
        File.WriteAllText(LinkedFile, damaged);

        var store = new SaveDataManager();
        var failure = Assert.Throws<SaveFileDamagedException>(() => store.LinkFileDataSaver());
        Assert.Equal(LinkedFile, failure.FilePath);
        Assert.StartsWith(LinkedFile + ": ", failure.Message);
        Assert.False(store.IsLinked);
        // The link failed, so this save must leave the linked file out; writing it would destroy
        // the damaged text compared below.
        store.Save();

        Assert.Equal(damaged, File.ReadAllText(LinkedFile));
        Assert.Empty(Directory.GetFiles(DataPath, "*.damaged-*"));
        Assert.NotEmpty(damage);
    }

    [Fact]
    public void DamagedLocalFileThatCannotBeMovedFailsTheStartAndStaysInPlace()
    {
        SaveState(5);
        File.WriteAllText(LocalFile, "");
        // FaultyFiles throws before it carries out the move, so the file is still under its own
        // name afterwards.
        Platform.Files = new FaultyFiles { FailAt = 2 }; // read, then the move

        Assert.Throws<IOException>(() => new SaveDataManager());

        Assert.Equal("", File.ReadAllText(LocalFile));
    }

    /// <summary>
    /// Each round starts a child on the files the last one left, kills it and checks them against
    /// the saves it reported. A report is printed only after Save returns, so a reported number
    /// must be found on disk.
    /// </summary>
    [Fact]
    public void KillingTheGameAtRandomPointsOfItsSavesNeverLosesOrBreaksTheGame()
    {
        // The fixed seed repeats the waiting times from run to run; the exact point of the kill
        // still depends on the speed of the machine.
        var random = new Random(20261229);
        var acknowledged = 0;
        for (var round = 0; round < 20; round++)
        {
            using var child = SaveChild.Start(DataPath, ContentPath);
            Assert.NotNull(child.ReadLine()); // started
            var first = child.ReadLine(); // saved once: the code is warm
            Assert.NotNull(first);
            // Not a wait for a load: a seeded random moment in the child's save loop at which it is killed.
            Thread.Sleep(random.Next(0, 400));
            var seen = child.KillAndCollect();
            // Collects what was still in the pipe. With first 6 and then 7, 8, 9 the last
            // acknowledged save is 9; with nothing more it is 6.
            acknowledged = Math.Max(acknowledged, seen.Count > 0 ? seen[^1] : int.Parse(first!));

            var (local, linked) = ReadState();
            // Local may be higher than acknowledged, because the kill can fall after the file was
            // written but before its line was printed.
            Assert.True(local >= acknowledged, $"round {round}: local {local} below the acknowledged save {acknowledged}");
            // A kill between the two replaces leaves linked one behind, and never more, since each
            // save raises both counters by one.
            Assert.True(linked == local || linked == local - 1, $"round {round}: local {local}, linked {linked}");
            Assert.Empty(Directory.GetFiles(DataPath, "*.damaged-*"));
            // The next child counts on from the linked value, so that is the base for the next
            // round.
            acknowledged = linked;
        }
        // Each round gets at least one save further, which makes 20; more than 20 shows that some
        // child was killed beyond its first save.
        Assert.True(acknowledged > 20, $"the children saved only {acknowledged} times");
    }

    /// <summary>
    /// Stored in the linked file. The 3000 characters of padding make that file much longer than a
    /// few cipher blocks, so a write that stops halfway loses a good part of it.
    /// </summary>
    public sealed class Counter
    {
        public int value;
        public string padding = new('p', 3000);
    }

    /// <summary>
    /// The attribute sends this counter to the local file, which lets a test tell the two files
    /// apart by their values.
    /// </summary>
    [LocalSave]
    public sealed class LocalCounter
    {
        public int value;
    }

    private void OpenChangeAndSave(int value)
    {
        var store = OpenLinkedStore();
        store.Get<Counter>("counter").value = value;
        store.Get<LocalCounter>("local").value = value;
        store.Save();
    }

    private void SaveState(int value)
    {
        OpenChangeAndSave(value);
        SaveDataManager.ResetSerializer();
    }

    /// <summary>
    /// Opens a fresh store, so the values come from disk and not from the memory of an earlier
    /// store. It goes through whatever Platform.Files holds, and opening may move a damaged local
    /// file aside.
    /// </summary>
    private (int Local, int Linked) ReadState()
    {
        var store = OpenLinkedStore();
        SaveDataManager.ResetSerializer();
        return (store.Get<LocalCounter>("local").value, store.Get<Counter>("counter").value);
    }

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(DataPath).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>
    /// Deletes first, so that files a failed run added, and which the snapshot does not know,
    /// cannot leak into the next run.
    /// </summary>
    private void Restore(Dictionary<string, byte[]> snapshot)
    {
        foreach (var path in Directory.GetFiles(DataPath))
            File.Delete(path);
        foreach (var (path, bytes) in snapshot)
            File.WriteAllBytes(path, bytes);
    }
}

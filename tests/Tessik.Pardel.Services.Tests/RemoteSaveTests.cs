/*
 * Checks how PlayerDataManager keeps a save through a failed upload, a change of account, a
 * damaged backup and overlapping saves. Start sets up a small game server that stores one document
 * per account in _server, and each test calls it first because the helpers work through _f. A save
 * that could not be uploaded leaves a backup file and a flag in the preferences. A new
 * PlayerDataManager stands for the next start of the game and has to decide between that backup
 * and the server's copy.
 */
using Newtonsoft.Json.Linq;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.Vintra.Saves;

namespace Tessik.Pardel.Services.Tests;

public sealed class RemoteSaveTests
{
    private readonly Dictionary<string, JObject> _server = [];
    /// <summary>
    /// Null until Start runs. It is the same object as the test's own f, which disposes it at the
    /// end.
    /// </summary>
    private ServicesFixture _f = null!;
    private bool _down;

    // Made in the test's own thread, whose context the game's tasks continue on.
    private ServicesFixture Start()
    {
        _f = new ServicesFixture();
        // An account without a stored document gets an empty gameData object.
        _f.Backend.On("GET", "/v1/players", req => FakeBackend.Data(new JObject
        {
            ["uid"] = ServicesFixture.UidOf(req),
            ["gameData"] = _server.GetValueOrDefault(ServicesFixture.UidOf(req)) ?? [],
        }.ToString()));
        _f.Backend.On("PUT", "/v1/players", req =>
        {
            // The switch affects uploads alone; reads are still answered, so a test can tell a
            // load from the backup from one that went to the server.
            if (_down)
                return FakeBackend.Dropped;
            _server[ServicesFixture.UidOf(req)] = (JObject)JObject.Parse(req.Body!)["gameData"]!;
            return FakeBackend.Data("{}");
        });
        return _f;
    }

    private static string BackupPath => Path.Combine(Platform.PersistentDataPath, FileSaveDataSaver.BackupFileName);

    private static JObject Document(int gold) => new() { ["Wallet"] = new JObject { ["gold"] = gold } };

    private int PlayerReads => _f.Backend.Sent("GET", "/v1/players").Count();

    private void SaveAndSettle(PlayerDataManager saves, JObject document)
    {
        saves.Save(document);
        // Save returns before the upload is over. IsUploading also falls back to false after a
        // failure, so this wait ends in both cases.
        _f.StepUntil(() => !saves.IsUploading, "the upload");
    }

    private void SaveWhileDown(PlayerDataManager saves, JObject document)
    {
        _down = true;
        _f.Log.ExpectError("Exception when calling Api");
        _f.Log.ExpectError("   at ");
        SaveAndSettle(saves, document);
        // The server is up again before the helper returns, so whatever the test does next is not
        // disturbed by the outage.
        _down = false;
    }

    [Fact]
    public void ASaveWhileTheServerIsDownKeepsTheBackupAndTheNextStartLoadsItWithoutARequest()
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        var saves = new PlayerDataManager(auth);

        SaveWhileDown(saves, Document(7));

        Assert.True(saves.IsNotUploaded);
        Assert.True(File.Exists(BackupPath));
        // The request handler's last failure and the upload's own, each with its stack trace.
        Assert.Equal(4, _f.Log.Messages(LogLevel.Error).Count());
        Assert.Equal(2, _f.Log.Messages(LogLevel.Error).Count(line => line.StartsWith("Exception when calling Api", StringComparison.Ordinal)));
        var reads = PlayerReads;
        var loaded = _f.Await(new PlayerDataManager(auth).LoadAsync());
        Assert.True(JToken.DeepEquals(Document(7), loaded));
        // The read count has not moved, so the document came from the backup although the server
        // could have answered.
        Assert.Equal(reads, PlayerReads);
    }

    [Fact]
    public void AnotherAccountLoadsItsOwnServerCopyAndTheBackupIsDropped()
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        SaveWhileDown(new PlayerDataManager(auth), Document(7));
        auth.SignOut();
        Assert.Equal("", auth.UID);
        var second = new AuthManager([]);
        _f.Await(second.Initialize());
        _f.Await(second.SignInAsGuest());
        // Gives the second account a document of its own, so 99 or 7 tells which copy was loaded.
        _server[second.UID!] = Document(99);

        var loaded = _f.Await(new PlayerDataManager(second).LoadAsync());

        Assert.True(JToken.DeepEquals(Document(99), loaded));
        Assert.False(File.Exists(BackupPath));
        // A manager built afterwards reads the flag as cleared, so the first account's pending
        // save is no longer waiting for upload.
        Assert.False(new PlayerDataManager(second).IsNotUploaded);
    }

    /// <summary>
    /// With false the flag is set but there is no file; with true the file exists but cannot be
    /// read as a save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APendingFlagWithoutAReadableBackupLoadsTheServersCopy(bool damaged)
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        _server[auth.UID!] = Document(42);
        Platform.Preferences.SetInt(PlayerDataManager.NotUploadedKey, 1);
        if (damaged)
            Platform.Files.WriteAllText(BackupPath, "not a save");

        var loaded = _f.Await(new PlayerDataManager(auth).LoadAsync());

        Assert.True(JToken.DeepEquals(Document(42), loaded));
        Assert.Single(_f.Log.Messages(LogLevel.Warning), line => line.Contains("server", StringComparison.Ordinal));
        Assert.False(File.Exists(BackupPath));
        // An unreadable backup is moved aside under the damaged suffix and not deleted, while a
        // missing one leaves nothing behind.
        Assert.Equal(damaged, File.Exists(BackupPath + PlayerDataManager.DamagedSuffix));
    }

    [Fact]
    public void OverlappingSavesSendOneAtATimeAndEndWithTheNewestDocumentOnTheServer()
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        var saves = new PlayerDataManager(auth);
        var released = false;
        JObject? first = null;
        var puts = 0;
        // Answers the uploads in place of Start's handler. The first request is held open and its
        // document kept aside; later ones are stored at once.
        _f.Backend.OnAsync("PUT", "/v1/players", req =>
        {
            puts++;
            var gameData = (JObject)JObject.Parse(req.Body!)["gameData"]!;
            if (puts > 1)
                return Task.FromResult(Store(auth.UID!, gameData));
            first = gameData;
            return Held();
        });

        async Task<HttpReply> Held()
        {
            // Looks again frame by frame, so the upload stays open until the test sets released.
            await Frames.Until(() => released);
            return FakeBackend.Data("{}");
        }

        saves.Save(Document(1));
        _f.Rig.StepFrames(3);
        saves.Save(Document(2));
        saves.Save(Document(3));
        _f.Rig.StepFrames(3);
        // Two more saves were made, but nothing new is sent while the first upload is open.
        Assert.Equal(1, puts);
        // The first upload lands only now, after the newer saves.
        Store(auth.UID!, first!);
        released = true;
        _f.StepUntil(() => !saves.IsUploading, "the uploads");

        // Three saves make two uploads: document 1, then document 3. Document 2 was replaced while
        // it waited. Had a newer one been sent early, the late arrival of document 1 would have
        // overwritten it.
        Assert.Equal(2, puts);
        Assert.True(JToken.DeepEquals(Document(3), _server[auth.UID!]));
        Assert.False(saves.IsNotUploaded);
        Assert.True(JToken.DeepEquals(Document(3), _f.Await(new PlayerDataManager(auth).LoadAsync())));
    }

    [Fact]
    public void DeleteDropsTheBackupAndTheFlagSoTheResetStays()
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        var saves = new PlayerDataManager(auth);
        SaveWhileDown(saves, Document(7));

        saves.Delete();
        _f.StepUntil(() => !saves.IsUploading, "the delete");

        Assert.False(File.Exists(BackupPath));
        Assert.False(saves.IsNotUploaded);
        // The reset is itself an upload, with an empty gameData and no other field.
        Assert.Equal("{\"gameData\":{}}", _f.Backend.Sent("PUT", "/v1/players").Last().Body);
        // With the backup or the flag left behind, this load would bring document 7 back.
        Assert.True(JToken.DeepEquals(new JObject(), _f.Await(new PlayerDataManager(auth).LoadAsync())));
    }

    [Fact]
    public void AnUploadCarriesTheNicknameAndClientVersionButNoCountryUntilTheLookupAnswers()
    {
        using var f = Start();
        var auth = _f.SignedInGuest();
        var saves = new PlayerDataManager(auth) { Nickname = "Hero" };

        SaveAndSettle(saves, Document(1));

        var body = JObject.Parse(_f.Backend.Sent("PUT", "/v1/players").Last().Body!);
        Assert.Equal("Hero", body.Value<string>("name"));
        Assert.Equal(Platform.Device.AppVersion, body.Value<string>("clientVersion"));
        // The indexer gives null for a missing property, so this holds when the field is left out
        // altogether.
        Assert.Null(body["country"]);
    }

    /// <summary>
    /// Shared by the upload handler and by the test that lets a held upload arrive late.
    /// </summary>
    private HttpReply Store(string uid, JObject gameData)
    {
        _server[uid] = gameData;
        return FakeBackend.Data("{}");
    }

}

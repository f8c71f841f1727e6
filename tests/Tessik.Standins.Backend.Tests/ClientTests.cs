using Newtonsoft.Json;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Api;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Standins.Backend.Tests;

/// <summary>
/// The game's own backend client against the server, frame by frame as in the game: what the client writes
/// the server reads, and what the server answers the client decodes.
/// </summary>
public sealed class ClientTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly HttpClientFacility _facility = new();
    private readonly StandinServer _server;
    private readonly StandinServer.Guest _guest;

    public ClientTests()
    {
        Platform.Http = _facility;
        _server = OffTheMainThread(() => StandinServer.StartAsync());
        _guest = Guest();
    }

    public void Dispose()
    {
        Platform.Http = NoHttp.Instance;
        OffTheMainThread(async () =>
        {
            await _server.DisposeAsync();
            return 0;
        });
        _facility.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void TheStartUpCallsAndTheSaveRoundTrip()
    {
        Assert.Equal("Asia/Seoul", Pump(Api<RootApi>().GetServerInfoAsync())!.Data!.SystemTimezoneId);
        Assert.Null(Pump(Api<AppVersionApi>().GetLatestAppVersionAsync("android"))!.Data!.ForceUpdate);
        Assert.Single(WireJson.ContentAs<AnnouncementDto>(Pump(Api<AnnouncementApi>().GetAnnouncementsAsync())!.Data!.Content)!);

        var players = Api<PlayerApi>(_guest.Token);
        Assert.Equal(_guest.Uid, Pump(players.GetPlayersAsync())!.Data!.Uid);
        // The save tree as the game holds it: read without turning date-like text into dates.
        const string saved = """{"Lord":{"gold":123456789012345678901234567890,"at":"2025-01-01T12:00:00+09:00"}}""";
        var save = JsonConvert.DeserializeObject<Dictionary<string, object?>>(saved, WireJson.CreateSettings());
        Assert.Equal("Ann", Pump(players.EditPlayersAsync(new PlayerUpdateReqDto(name: "Ann", gameData: save)))!.Data!.Name);
        var read = Pump(players.GetPlayersAsync())!.Data!;
        Assert.Equal(saved, JsonConvert.SerializeObject(read.GameData, WireJson.CreateSettings()));

        var sessions = Api<SessionApi>(_guest.Token);
        var session = Pump(sessions.InitSessionAsync())!.Data!;
        Assert.Equal(session.SessionId, Pump(sessions.CheckSessionAsync(session.SessionId!))!.Data!.SessionId);
        Pump(Api<NotificationApi>(_guest.Token).RegisterDeviceAsync(new PlayerFCMTokenRegisterReqDto("device")));

        var other = Guest();
        var query = Pump(Api<PlayerApi>(other.Token).QueryPlayerGameDataAsync(_guest.Uid, new PlayerQueryGameDataReqDto([new QueryGameDataDto("""["Lord","at"]""")])))!.Data!;
        Assert.Equal("2025-01-01T12:00:00+09:00", query.Result![0]);
    }

    [Fact]
    public void TheMailboxCouponsAndTheBoard()
    {
        var mail = Api<MailApi>(_guest.Token);
        Pump(Api<CouponApi>(_guest.Token).UseCouponAsync(new UseCouponReqDto("welcome")));
        var sent = Pump(Api<PlayerApi>(_guest.Token).SendMailAsync(_guest.Uid, new PlayerMailSendReqDto(
            new MailDto("Self", "To myself", attachments: [new MailAttachmentDto("Diamond", 2)], type: MailDto.TypeEnum.PLAYER), 3)))!.Data!;
        var box = WireJson.ContentAs<PlayerMailDto>(Pump(mail.GetMailsAsync())!.Data!.Content)!;
        Assert.Equal(["Self", "Welcome gift"], box.Select(m => m.Mail!.Title));
        Pump(mail.ReceiveAttachmentAsync(sent.Id!));
        Assert.Equal(PlayerMailDto.StateEnum.RECEIVED, Pump(mail.GetMailAsync(sent.Id!))!.Data!.State);
        var again = Assert.Throws<ApiException>(() => Pump(mail.ReceiveAttachmentAsync(sent.Id!)));
        Assert.Equal(409, again.ErrorCode);

        var boards = Api<LeaderboardApi>(_guest.Token);
        Assert.Equal("Test", Pump(boards.GetLeaderboardAsync("test"))!.Data!.Name);
        var current = WireJson.ContentAs<LeaderboardPeriodDto>(Pump(boards.GetLeaderboardPeriodsAsync("test"))!.Data!.Content)!
            .Single(p => p.State == LeaderboardPeriodDto.StateEnum.ACTIVE);
        var mine = Pump(boards.UpdateLeaderboardPeriodRecordAsync("test", current.Id!, new LeaderboardPeriodRecordUpdateReqDto(_guest.Uid, 1000)))!.Data!;
        Assert.Equal(2, mine.Rank);
        var page = WireJson.ContentAs<LeaderboardPeriodRecordDto>(Pump(boards.QueryLeaderboardPeriodAsync("test", current.Id!, 1, 2))!.Data!.Content)!;
        Assert.Equal([(_guest.Uid, 2), ("bot_p3t8w1z6", 3)], page.Select(r => (r.ParticipantId!, r.Rank!.Value)));
        var found = WireJson.ContentAs<LeaderboardPeriodRecordDto>(Pump(boards.QueryParticipantLeaderboardAsync("test", current.Id!, _guest.Uid, 0))!.Data!.Content)!;
        Assert.Equal(1000m, Assert.Single(found).Score);
    }

    private StandinServer.Guest Guest() => OffTheMainThread(_server.GuestAsync);

    /// <summary>
    /// Test set-up that awaits plain HTTP: run away from the host's thread, whose continuations wait for a frame.
    /// </summary>
    private static T OffTheMainThread<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private T Api<T>(string? token = null)
    {
        var client = new ApiClient(_server.Url);
        return (T)Activator.CreateInstance(typeof(T), client, client, new Configuration { BasePath = _server.Url, AccessToken = token })!;
    }

    private T Pump<T>(Task<T> task)
    {
        // The in-process server's reply over loopback, continued on the pool: at most 2,000 frames of 2 ms real time or more.
        for (var frame = 0; !task.IsCompleted && frame < 2000; frame++)
        {
            _host.Step(0.016);
            Thread.Sleep(2);
        }
        Assert.True(task.IsCompleted, "The call did not finish in time.");
        return task.GetAwaiter().GetResult();
    }
}

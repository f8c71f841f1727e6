/*
 * Drives the generated-style API surface from the Cases table, where a row pairs a call with the
 * request it must produce. Operations feeds the row names to the theory, which looks its row up
 * again and makes the call three times: with a token, with an empty token, and against a server
 * that answers 500. The requests are captured by the Http recorder of WithRecordingHttp, so
 * nothing leaves the process. Names must be unique for the lookup to work, and a separate test
 * checks that together with the number of rows.
 */
using Newtonsoft.Json.Linq;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Tests;

/// <summary>
/// Every operation of every resource class, from one table: what goes on the wire, with and without a
/// bearer token, and the name the exception factory reports when the server answers with an error.
/// </summary>
public sealed class OperationSweepTests : WithRecordingHttp
{
    /// <summary>
    /// Has to be a constant, because the test matches it in an "is NoBody or" pattern. It marks
    /// operations without a body, whereas the text null marks one that declares a body and is
    /// called without it; both expect no body on the wire.
    /// </summary>
    private const string NoBody = "";

    /// <summary>
    /// Operation is the name the error message must contain, and also the row's key. Url is the
    /// part after BaseUrl with its query, and Body is the expected JSON. Bearer tells whether the
    /// token is sent. SessionId is the expected X-PDL-Session-Id header: null means the header is
    /// absent, while an empty string means it is sent with an empty value, as DestroySession does.
    /// </summary>
    private sealed record Case(string Operation, Func<Apis, Task> Call, string Verb, string Url, string Body, bool Bearer, string? SessionId = null);

    /// <summary>
    /// A list becomes one query pair per item, here sort=a&amp;sort=b, and not a joined value. An
    /// empty list adds nothing, as the GetGuildLogs row shows.
    /// </summary>
    private static readonly List<object> Sort = ["a", "b"];
    /// <summary>
    /// Only the members set here appear in the expected JSON of the SendMail row; unset ones are
    /// left out and not written as null.
    /// </summary>
    private static readonly MailDto Mail = new("Hi", "Body", attachments: [new MailAttachmentDto("gem", 5)]);

    /// <summary>
    /// URLs are compared as text, so escaping and the order of the query count. An id is escaped as
    /// a single path segment: "a b/?" becomes a%20b%2F%3F. An empty id is still sent, which leaves
    /// a trailing or doubled slash, as in /v1/mails//receive-attachment. Optional arguments that
    /// are not given vanish from the query, but zero, false and an empty string stay, as in page=0
    /// and name=. A decimal keeps its scale, so 2.50m reads 2.50.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("GetAnnouncement", a => a.Announcement.GetAnnouncementAsync("a b/?"), "GET", "/v1/announcements/a%20b%2F%3F", NoBody, false),
        new("GetAnnouncements", a => a.Announcement.GetAnnouncementsAsync("a b", 10), "GET", "/v1/announcements?startKey=a%20b&limit=10", NoBody, false),
        new("GetLatestAppVersion", a => a.AppVersion.GetLatestAppVersionAsync("android"), "GET", "/v1/app-versions/latest?target=android", NoBody, false),
        new("UseCoupon", a => a.Coupon.UseCouponAsync(new UseCouponReqDto("ABC")), "POST", "/v1/coupons", """{"code":"ABC"}""", true),
        new("GetAppFileById", a => a.AppFile.GetAppFileByIdAsync("f1"), "GET", "/v1/app-files/f1", NoBody, false),
        new("GetAppFiles", a => a.AppFile.GetAppFilesAsync("name", true, 1, 2, "k", 3), "GET", "/v1/app-files?orderBy=name&ascending=true&startAt=1&endAt=2&startKey=k&limit=3", NoBody, false),
        new("GetAvailableChatRoom", a => a.Chat.GetAvailableChatRoomAsync("c/1"), "GET", "/v1/chat-channels/c%2F1/room", NoBody, true),
        new("GetChatChannel", a => a.Chat.GetChatChannelAsync("c1"), "GET", "/v1/chat-channels/c1", NoBody, true),
        new("GetChatChannels", a => a.Chat.GetChatChannelsAsync(), "GET", "/v1/chat-channels", NoBody, true),
        new("GetChatRoomMessages", a => a.Chat.GetChatRoomMessagesAsync("r1"), "GET", "/v1/chat-rooms/r1/messages", NoBody, true),
        new("GetJoinedChatRooms", a => a.Chat.GetJoinedChatRoomsAsync(), "GET", "/v1/chat-rooms", NoBody, true),
        new("PostMessage", a => a.Chat.PostMessageAsync("r1", new ChatMessageReqDto("r2", "hello")), "POST", "/v1/chat-rooms/r1/messages", """{"chatRoomId":"r2","message":"hello"}""", true),
        new("ContributeGuild", a => a.Guild.ContributeGuildAsync("g1", 0), "POST", "/v1/guilds/g1/contribute?contribution=0", NoBody, true),
        new("CreateGuild", a => a.Guild.CreateGuildAsync(new CreateGuildReqDto("G", "KR", CreateGuildReqDto.JoinApprovalTypeEnum.MANUAL)), "POST", "/v1/guilds", """{"joinApprovalType":"MANUAL","name":"G","country":"KR"}""", true),
        new("DeleteGuild", a => a.Guild.DeleteGuildAsync(""), "DELETE", "/v1/guilds/", NoBody, true),
        new("EditGuild", a => a.Guild.EditGuildAsync("g1", new EditGuildReqDto("JP", EditGuildReqDto.JoinApprovalTypeEnum.AUTO, "d")), "PUT", "/v1/guilds/g1", """{"joinApprovalType":"AUTO","country":"JP","description":"d"}""", true),
        new("EditGuildMemberRole", a => a.Guild.EditGuildMemberRoleAsync("g1", "p 1", ""), "PUT", "/v1/guilds/g1/members/p%201/edit-role?role=", NoBody, true),
        new("GetGuild", a => a.Guild.GetGuildAsync("query"), "GET", "/v1/guilds/query", NoBody, true),
        new("GetGuildApplications", a => a.Guild.GetGuildApplicationsAsync("g1", 0, 20, Sort), "GET", "/v1/guilds/g1/applications?page=0&size=20&sort=a&sort=b", NoBody, true),
        new("GetGuildLogs", a => a.Guild.GetGuildLogsAsync("g1", sort: []), "GET", "/v1/guilds/g1/logs", NoBody, true),
        new("GetGuilds", a => a.Guild.GetGuildsAsync(page: 0), "GET", "/v1/guilds?page=0", NoBody, true),
        new("HandleGuildApplication", a => a.Guild.HandleGuildApplicationAsync("g1", "p1", false), "POST", "/v1/guilds/g1/applications/p1?accept=false", NoBody, true),
        new("JoinGuild", a => a.Guild.JoinGuildAsync("g1"), "POST", "/v1/guilds/g1/join", NoBody, true),
        new("KickGuildMember", a => a.Guild.KickGuildMemberAsync("g1", "a/b"), "DELETE", "/v1/guilds/g1/members/a%2Fb", NoBody, true),
        new("LeaveGuild", a => a.Guild.LeaveGuildAsync("g1"), "POST", "/v1/guilds/g1/leave", NoBody, true),
        new("ListGuildMembers", a => a.Guild.ListGuildMembersAsync("g1"), "GET", "/v1/guilds/g1/members", NoBody, true),
        new("QueryGuilds", a => a.Guild.QueryGuildsAsync("", "KR", "AUTO", 5), "GET", "/v1/guilds/query?name=&country=KR&joinApprovalType=AUTO&limit=5", NoBody, true),
        new("CheckSession", a => a.Session.CheckSessionAsync("s1"), "GET", "/v1/sessions", NoBody, true, "s1"),
        new("DestroySession", a => a.Session.DestroySessionAsync(""), "DELETE", "/v1/sessions", NoBody, true, ""),
        new("InitSession", a => a.Session.InitSessionAsync(), "POST", "/v1/sessions", NoBody, true),
        new("GetServerInfo", a => a.Root.GetServerInfoAsync(), "GET", "/v1/server-info", NoBody, false),
        new("DeleteMail", a => a.Mail.DeleteMailAsync("m1"), "DELETE", "/v1/mails/m1", NoBody, true),
        new("GetMail", a => a.Mail.GetMailAsync("m/1"), "GET", "/v1/mails/m%2F1", NoBody, true),
        new("GetMails", a => a.Mail.GetMailsAsync(ascending: false, limit: 20), "GET", "/v1/mails?ascending=false&limit=20", NoBody, true),
        new("ReadMail", a => a.Mail.ReadMailAsync("m1"), "PUT", "/v1/mails/m1/read", NoBody, true),
        new("ReadMails", a => a.Mail.ReadMailsAsync(new ReadPlayerMailsReqDto(["m1", 2], false)), "PUT", "/v1/mails", """{"mailIds":["m1",2],"receiveAllAttachments":false}""", true),
        new("ReceiveAttachment", a => a.Mail.ReceiveAttachmentAsync(""), "PUT", "/v1/mails//receive-attachment", NoBody, true),
        new("BlockAccess", a => a.Player.BlockAccessAsync(new BlockCurrentPlayerReqDto()), "POST", "/v1/players/block-access", "{}", true),
        new("EditPlayers", a => a.Player.EditPlayersWithHttpInfoAsync(new PlayerUpdateReqDto(gameData: [])), "PUT", "/v1/players", """{"gameData":{}}""", true),
        new("FetchInvitationLogs", a => a.Player.FetchInvitationLogsAsync("u1"), "GET", "/v1/players/u1/invitation-logs", NoBody, true),
        new("GetPlayerGameData", a => a.Player.GetPlayerGameDataAsync(""), "GET", "/v1/players/", NoBody, true),
        new("GetPlayers", a => a.Player.GetPlayersAsync(), "GET", "/v1/players", NoBody, true),
        new("QueryPlayerGameData", a => a.Player.QueryPlayerGameDataAsync("u1", new PlayerQueryGameDataReqDto([new QueryGameDataDto("[\"Gold\"]")])), "POST", "/v1/players/u1/game-data/query", """{"filter":[{"pathJsonStr":"[\"Gold\"]"}]}""", true),
        new("RedeemInvitationCode", a => a.Player.RedeemInvitationCodeAsync("u1", new PlayerRedeemInvitationCodeReqDto("X")), "POST", "/v1/players/u1/redeem-invitation-code", """{"invitationCode":"X"}""", true),
        new("SendMail", a => a.Player.SendMailAsync("u1", new PlayerMailSendReqDto(Mail)), "POST", "/v1/players/u1/mails", """{"mail":{"title":"Hi","content":"Body","attachments":[{"content":"gem","quantity":5}]}}""", true),
        new("SetPlayerGameData", a => a.Player.SetPlayerGameDataAsync("u1", new PlayerUpdateGameDataReqDto([new UpdateGameDataDto("[\"k\"]", new JObject { ["v"] = 1 })])), "PUT", "/v1/players/u1/game-data", """{"data":[{"pathJsonStr":"[\"k\"]","value":{"v":1}}]}""", true),
        new("Log", a => a.PlayerActionLog.LogAsync(new PlayerActionLogReqDto("start", new JObject { ["level"] = 3 })), "POST", "/v1/player-action-logs", """{"eventCode":"start","eventData":{"level":3}}""", false),
        new("GetLeaderboard", a => a.Leaderboard.GetLeaderboardAsync("b1"), "GET", "/v1/leaderboards/b1", NoBody, true),
        new("GetLeaderboardPeriods", a => a.Leaderboard.GetLeaderboardPeriodsAsync("b1", to: 2.50m), "GET", "/v1/leaderboards/b1/periods?to=2.50", NoBody, true),
        new("GetLeaderboards", a => a.Leaderboard.GetLeaderboardsAsync(), "GET", "/v1/leaderboards", NoBody, true),
        new("GetRandomAdjacentParticipants", a => a.Leaderboard.GetRandomAdjacentParticipantsAsync("b1", "p1", "u1", -3m), "GET", "/v1/leaderboards/b1/periods/p1/participants/u1/adjacent?limit=-3", NoBody, true),
        new("QueryLeaderboardPeriod", a => a.Leaderboard.QueryLeaderboardPeriodAsync("b1", "p1", 0m, 50m), "GET", "/v1/leaderboards/b1/periods/p1/query?offset=0&limit=50", NoBody, true),
        new("QueryParticipantLeaderboard", a => a.Leaderboard.QueryParticipantLeaderboardAsync("b1", "p1", "u1", 0m), "GET", "/v1/leaderboards/b1/periods/p1/participants/u1?gap=0", NoBody, true),
        new("UpdateLeaderboardPeriodRecord", a => a.Leaderboard.UpdateLeaderboardPeriodRecordAsync("b1", "p1", new LeaderboardPeriodRecordUpdateReqDto("u1", 100m)), "POST", "/v1/leaderboards/b1/periods/p1/participants", """{"participantId":"u1","score":100}""", true),
        new("RegisterDevice", a => a.Notification.RegisterDeviceAsync(new PlayerFCMTokenRegisterReqDto("")), "POST", "/v1/notifications/register-device", """{"token":""}""", true),
        new("UnregisterDevice", a => a.Notification.UnregisterDeviceAsync(new PlayerFCMTokenRegisterReqDto("t")), "POST", "/v1/notifications/unregister-device", """{"token":"t"}""", true),
        new("GetDivisionMembers", a => a.League.GetDivisionMembersAsync("g", "s", "l", "d", limit: 50m), "GET", "/v1/league-groups/g/seasons/s/leagues/l/division/d/members?limit=50", NoBody, true),
        new("GetLeagueGroups", a => a.League.GetLeagueGroupsAsync(), "GET", "/v1/league-groups", NoBody, true),
        new("GetLeagueSeason", a => a.League.GetLeagueSeasonAsync("g", "s"), "GET", "/v1/league-groups/g/seasons/s", NoBody, true),
        new("GetLeagueSeasons", a => a.League.GetLeagueSeasonsAsync("g", 1, 10, Sort), "GET", "/v1/league-groups/g/seasons?page=1&size=10&sort=a&sort=b", NoBody, true),
        new("GetPlayerLeagueDivision", a => a.League.GetPlayerLeagueDivisionAsync("g", ""), "GET", "/v1/league-groups/g/seasons//division", NoBody, true),
        new("JoinLeagueSeason", a => a.League.JoinLeagueSeasonAsync("g", "s"), "POST", "/v1/league-groups/g/seasons/s/join", NoBody, true),
        new("UpdateDivisionRecord", a => a.League.UpdateDivisionRecordAsync("g", "s", "l", "d", new LeagueDivisionRecordUpdateReqDto("u1", -7m)), "POST", "/v1/league-groups/g/seasons/s/leagues/l/division/d/record", """{"playerUid":"u1","amount":-7}""", true),
        new("DeletePlayerFileById", a => a.PlayerFile.DeletePlayerFileByIdAsync("f1"), "DELETE", "/v1/player-files/f1", NoBody, true),
        new("GetPlayerFileById", a => a.PlayerFile.GetPlayerFileByIdAsync("f1"), "GET", "/v1/player-files/f1", NoBody, true),
        new("GetPlayerFiles", a => a.PlayerFile.GetPlayerFilesAsync(), "GET", "/v1/player-files", NoBody, true),
        // Declares a body, so the content type goes out even without one.
        new("SavePlayerFile", a => a.PlayerFile.SavePlayerFileAsync(), "POST", "/v1/player-files", "null", true),
    ];

    /// <summary>
    /// Passes names and not rows, since Case is private and holds a delegate; a plain string also
    /// gives each test case a readable name. It has to be public and static for MemberData to find
    /// it.
    /// </summary>
    public static TheoryData<string> Operations()
    {
        var data = new TheoryData<string>();
        foreach (var each in Cases)
            data.Add(each.Operation);
        return data;
    }

    /// <summary>
    /// A repeated name would make the theory test the first row twice and the second never, because
    /// the lookup stops at the first match.
    /// </summary>
    [Fact]
    public void TheTableHoldsEveryOperationOnce()
    {
        var names = new HashSet<string>();
        // Add returns false for a name already present, and the name is passed as the message so
        // that the failure tells which row is doubled.
        foreach (var each in Cases)
            Assert.True(names.Add(each.Operation), each.Operation);
        // The count catches a row that was dropped by accident; change it together with the table
        // when an operation is added or removed.
        Assert.Equal(67, names.Count);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task AnOperationSendsItsRequestAndNamesItselfToTheExceptionFactory(string operation)
    {
        // Cannot be null here, because the names come from the same table.
        var each = Array.Find(Cases, c => c.Operation == operation)!;

        // A new Apis for each call keeps the token of one step out of the next.
        await each.Call(new Apis("tok"));
        // Takes the one request the call made, so the checks below all look at the same message.
        var request = Http.Single();
        Assert.Equal(each.Verb, request.Method);
        // The whole address is compared, so an unexpected query parameter fails as well as a
        // missing one.
        Assert.Equal(BaseUrl + each.Url, request.Url);
        Assert.Equal("*/*", Header(request, "Accept"));
        // A declared body left null sends no body, and so no content type.
        Assert.Equal(each.Body is NoBody or "null" ? null : "application/json", Header(request, "Content-Type"));
        // Operations such as GetServerInfo and Log must not send the token even though the
        // configuration holds one.
        Assert.Equal(each.Bearer ? "Bearer tok" : null, Header(request, "Authorization"));
        // Null for rows without a session id, which checks that the header does not turn up on
        // other operations.
        Assert.Equal(each.SessionId, Header(request, "X-PDL-Session-Id"));
        // The slash between name and version goes out percent-encoded, and the test holds the
        // client to that form.
        Assert.Equal("pardel-client%2F0.4.12", Header(request, "User-Agent"));
        // Bodies are compared as JSON, not as text; the "{}" of BlockAccess is a real body and
        // takes the second branch.
        if (each.Body is NoBody or "null")
            Assert.Null(request.Body);
        else
            SameJson.Assert(each.Body, request.Body);

        // Drops the first request, so that the next look at the recorder finds only the one made
        // with the empty token.
        Http.Clear();
        await each.Call(new Apis(""));
        // An empty token must leave the header out altogether, and not send "Bearer" with nothing
        // after it.
        Assert.Null(Header(Http.Single(), "Authorization"));

        // Set last, because the calls above need the recorder's normal reply. The body is plain
        // text, which is the kind that gets quoted in the message.
        Http.Reply = RecordingHttp.Answer(500, "text/plain", "down");
        // ThrowsAsync wants exactly ApiException; the error has to come out of the awaited call
        // and not be returned as a result.
        var failure = await Assert.ThrowsAsync<ApiException>(() => each.Call(new Apis("tok")));
        Assert.Equal(500, failure.ErrorCode);
        // For UseCoupon this reads "Error calling UseCoupon: down". The name is the operation's
        // own, without the Async or WithHttpInfoAsync ending of the method called.
        Assert.Equal($"Error calling {operation}: down", failure.Message);
    }
}

/*
 * Builds the resource classes for tests that call operations by name, all against the recording
 * address of WithRecordingHttp. The constructor makes one client and one configuration and hands
 * both to each class, so a token given here reaches all of them.
 */
using Tessikcorp.Pardel.Api;
using Tessikcorp.Pardel.Client;

namespace Tessik.Pardel.Tests;

/// <summary>Every resource class on one shared client, as the game builds them.</summary>
public sealed class Apis
{
    /// <summary>
    /// The token may be null or empty; an empty one leads to requests without an Authorization
    /// header, even for operations that otherwise carry a bearer token.
    /// </summary>
    public Apis(string? token)
    {
        // The same client fills both client parameters of each constructor below, and its address
        // equals the configuration's BasePath, so the two cannot disagree about where a request
        // goes.
        var client = new ApiClient(WithRecordingHttp.BaseUrl);
        var configuration = new Configuration { BasePath = WithRecordingHttp.BaseUrl, AccessToken = token };
        Announcement = new AnnouncementApi(client, client, configuration);
        AppVersion = new AppVersionApi(client, client, configuration);
        Coupon = new CouponApi(client, client, configuration);
        AppFile = new AppFileApi(client, client, configuration);
        Chat = new ChatApi(client, client, configuration);
        Guild = new GuildApi(client, client, configuration);
        Session = new SessionApi(client, client, configuration);
        Root = new RootApi(client, client, configuration);
        Mail = new MailApi(client, client, configuration);
        Player = new PlayerApi(client, client, configuration);
        PlayerActionLog = new PlayerActionLogApi(client, client, configuration);
        Leaderboard = new LeaderboardApi(client, client, configuration);
        Notification = new NotificationApi(client, client, configuration);
        League = new LeagueApi(client, client, configuration);
        PlayerFile = new PlayerFileApi(client, client, configuration);
    }

    /// <summary>
    /// Set once in the constructor, so a test that needs another token builds a new instance.
    /// </summary>
    public AnnouncementApi Announcement { get; }
    public AppVersionApi AppVersion { get; }
    public CouponApi Coupon { get; }
    public AppFileApi AppFile { get; }
    public ChatApi Chat { get; }
    public GuildApi Guild { get; }
    public SessionApi Session { get; }
    public RootApi Root { get; }
    public MailApi Mail { get; }
    public PlayerApi Player { get; }
    public PlayerActionLogApi PlayerActionLog { get; }
    public LeaderboardApi Leaderboard { get; }
    public NotificationApi Notification { get; }
    public LeagueApi League { get; }
    public PlayerFileApi PlayerFile { get; }
}

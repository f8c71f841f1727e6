using Newtonsoft.Json.Linq;
using R3;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// The league server over the backend, for one league group. The division's leaderboard is kept by
/// the leaderboard manager under <see cref="LeaderboardName"/>; other players' public data is the
/// game-data section named by the configuration, and bots' is generated. Every call goes through the
/// request handler, with its retries.
/// </summary>
public sealed class PardelLeagueServer<TPlayerData> : ILeagueServer<TPlayerData>, IDisposable
    where TPlayerData : PlayerPublicData
{
    public const string NotInitialized = "LeagueServer is not initialized.";
    public const int FetchCount = 50;
    private const int RepeatCount = 3;

    private static readonly DateTime NoShortcut = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private readonly ReactiveProperty<bool> _isInitialized = new(false);
    private readonly IDisposable _disposable;
    private readonly OtherPlayerDataManager _otherPlayerDataManager;
    private readonly LeaderboardManager _leaderboardManager;
    private readonly ILeagueBotDataGenerator<TPlayerData> _leagueBotDataGenerator;
    private DateTime _seasonEndTime = DateTime.MinValue;
    private string? _rewardsCachedSeasonId;
    private Dictionary<LeagueEnum, List<LeaderboardReward>>? _dailyRewardsCache;
    private Dictionary<LeagueEnum, List<LeaderboardReward>>? _seasonRewardsCache;

    public PardelLeagueServer(
        PardelConfig pardelConfig,
        AuthManager authManager,
        OtherPlayerDataManager otherPlayerDataManager,
        LeaderboardManager leaderboardManager,
        ILeagueBotDataGenerator<TPlayerData> leagueBotDataGenerator,
        [Inject(Id = PvELeagueManager<TPlayerData>.LeagueGroupIdKey)] string leagueGroupId)
    {
        _otherPlayerDataManager = otherPlayerDataManager;
        _leaderboardManager = leaderboardManager;
        _leagueBotDataGenerator = leagueBotDataGenerator;
        LeagueGroupId = leagueGroupId;
        PlayerPublicDataSavePath = pardelConfig.publicDataSavePath;
        _disposable = authManager.IsSignedIn.Where(static signedIn => signedIn).Take(1).Subscribe(_ =>
        {
            PlayerUID = authManager.UID;
            _isInitialized.Value = true;
        });
    }

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public string? PlayerUID { get; private set; }

    public string PlayerPublicDataSavePath { get; }

    public string LeagueGroupId { get; }

    public string LeaderboardName => "league_" + LeagueGroupId;

    /// <summary>The group's current season from the first page of groups only; null when the group is not there or has none.</summary>
    public async Task<string?> GetCurrentSeasonId()
    {
        Check();
        var api = await PardelApis.LeagueApi;
        return await RequestHandler.Request(() => api.GetLeagueGroupsAsync(), (RootPageResponseLeagueGroupDtoVoid? reply) => FindSeason(Data(reply).Content, LeagueGroupId), repeatCount: RepeatCount);
    }

    /// <summary>
    /// Whether the player has a division in the season. Meant: while the last division found has not
    /// ended, the answer is yes without asking, whatever season is asked for.
    /// </summary>
    public async Task<bool> IsPlayerJoined(string seasonId)
    {
        Check();
        if (Clock.NoDebugNow < _seasonEndTime)
            return true;
        try
        {
            var api = await PardelApis.LeagueApi;
            var division = await RequestHandler.Request(() => api.GetPlayerLeagueDivisionAsync(LeagueGroupId, seasonId), static (RootLeagueDivisionDto? r) => Data(r), repeatCount: RepeatCount);
            _seasonEndTime = division.Leaderboard?.InstantPeriod?.EndAt is { } end ? PardelUtilities.ToDateTime(end) : NoShortcut;
            return true;
        }
        catch (ApiException exception) when (exception.ErrorCode == 404)
        {
            Platform.Log.Info("Player Not joined");
            return false;
        }
        catch (ApiException exception)
        {
            Platform.Log.Info($"LeagueServer Error: {exception.ErrorCode} {exception.Message}");
            throw;
        }
    }

    public async Task<LeagueDivision> Join(string seasonId)
    {
        Check();
        var api = await PardelApis.LeagueApi;
        var division = await RequestHandler.Request(() => api.JoinLeagueSeasonAsync(LeagueGroupId, seasonId), static (RootLeagueDivisionDto? r) => Data(r), repeatCount: RepeatCount);
        // Meant: the league's id, not the division's.
        Platform.Log.Info("Player joined league division: " + division.LeagueId);
        return await BuildDivision(division);
    }

    public async Task<LeagueDivision> GetLeagueDivision(string seasonId)
    {
        Check();
        var api = await PardelApis.LeagueApi;
        return await BuildDivision(await RequestHandler.Request(() => api.GetPlayerLeagueDivisionAsync(LeagueGroupId, seasonId), static (RootLeagueDivisionDto? r) => Data(r), repeatCount: RepeatCount));
    }

    public async Task<Leaderboard> RefreshLeaderboard(LeagueDivision leagueDivision)
    {
        Check();
        ArgumentNullException.ThrowIfNull(leagueDivision);
        await _leaderboardManager.RefreshLeaderboard(LeaderboardName, FetchCount);
        return leagueDivision.leaderboard;
    }

    /// <summary>
    /// Posts every delta at once, then refreshes the board. Meant: when one post fails the upload fails
    /// after all have finished, and the others stay applied.
    /// </summary>
    public async Task UploadScoreDeltas(LeagueDivision leagueDivision, PlayerScoreDelta[] playerScoreDeltas)
    {
        Check();
        ArgumentNullException.ThrowIfNull(leagueDivision);
        var api = await PardelApis.LeagueApi;
        await Task.WhenAll(playerScoreDeltas.Select(delta =>
        {
            var body = new LeagueDivisionRecordUpdateReqDto(delta.uid, delta.scoreDelta);
            return RequestHandler.Request(
                () => api.UpdateDivisionRecordAsync(LeagueGroupId, leagueDivision.leagueSeasonId, leagueDivision.leagueId, leagueDivision.divisionId, body),
                static reply => reply, repeatCount: RepeatCount);
        }));
        await _leaderboardManager.RefreshLeaderboard(LeaderboardName, FetchCount);
    }

    public async Task<TPlayerData> GetPlayerData(LeaderboardEntry leaderboardEntry) =>
        leaderboardEntry.IsBot
            ? GetBotData(leaderboardEntry)
            : await _otherPlayerDataManager.Get<TPlayerData>(leaderboardEntry.UID, PlayerPublicDataSavePath);

    public TPlayerData GetBotData(LeaderboardEntry leaderboardEntry) =>
        _leagueBotDataGenerator.GetBot(leaderboardEntry.Nickname).GetPlayerData();

    /// <summary>The daily reward conditions of the division's season by tier; the cached dictionary itself.</summary>
    public async Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetDailyRewards(LeagueDivision leagueDivision)
    {
        if (_dailyRewardsCache is null || !string.Equals(_rewardsCachedSeasonId, leagueDivision.leagueSeasonId, StringComparison.Ordinal))
            await CacheRewards(leagueDivision);
        return _dailyRewardsCache!;
    }

    public async Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetSeasonRewards(LeagueDivision leagueDivision)
    {
        if (_seasonRewardsCache is null || !string.Equals(_rewardsCachedSeasonId, leagueDivision.leagueSeasonId, StringComparison.Ordinal))
            await CacheRewards(leagueDivision);
        return _seasonRewardsCache!;
    }

    public void Dispose() => _disposable.Dispose();

    private void Check()
    {
        if (!_isInitialized.Value)
            throw new InvalidOperationException(NotInitialized);
    }

    /// <summary>The current season of the first listed group with that id; the content must be a JSON array.</summary>
    internal static string? FindSeason(object? content, string leagueGroupId)
    {
        var groups = content as JArray
            ?? throw new InvalidCastException($"The league groups arrived as {(content as JToken)?.Type.ToString() ?? content?.GetType().Name ?? "nothing"}, not a JSON array.");
        foreach (var group in groups)
        {
            if (group is not JObject found || !string.Equals(found.Value<string>("id"), leagueGroupId, StringComparison.Ordinal))
                continue;
            return found["currentSeason"] is JObject { HasValues: true } season ? season.Value<string>("id") : null;
        }
        return null;
    }

    // The board is registered and loaded before the reply's league and period are read: a reply without
    // them fails after that.
    private async Task<LeagueDivision> BuildDivision(LeagueDivisionDto division)
    {
        _leaderboardManager.RegisterLeaderboardId(LeaderboardName, division.LeaderboardId!);
        var board = await _leaderboardManager.GetLeaderboard(LeaderboardName);
        var league = division.League ?? throw new InvalidOperationException("The division reply has no league.");
        var period = division.Leaderboard?.InstantPeriod ?? throw new InvalidOperationException("The division reply has no leaderboard period.");
        var start = period.StartAt ?? throw new InvalidOperationException("The division's period has no start.");
        var end = period.EndAt ?? throw new InvalidOperationException("The division's period has no end.");
        return new LeagueDivision(LeagueGroupId, league.LeagueSeasonId!, division.LeagueId!, division.Id!,
            PardelUtilities.ToDateTime(start), PardelUtilities.ToDateTime(end), TierOf(league), board);
    }

    private async Task CacheRewards(LeagueDivision leagueDivision)
    {
        var api = await PardelApis.LeagueApi;
        var season = await RequestHandler.Request(() => api.GetLeagueSeasonAsync(leagueDivision.leagueGroupId, leagueDivision.leagueSeasonId), static (RootLeagueSeasonDto? r) => Data(r), repeatCount: RepeatCount);
        _dailyRewardsCache = [];
        _seasonRewardsCache = [];
        foreach (var league in season.Leagues ?? [])
        {
            var tier = TierOf(league);
            // A later league of the same tier replaces the earlier lists.
            var daily = _dailyRewardsCache[tier] = [];
            var seasonal = _seasonRewardsCache[tier] = [];
            daily.AddRange((league.DailyRewardConditions ?? []).Select(LeaderboardEntityFactory.CreateReward));
            seasonal.AddRange((league.RewardConditions ?? []).Select(LeaderboardEntityFactory.CreateReward));
        }
        _rewardsCachedSeasonId = leagueDivision.leagueSeasonId;
    }

    private static LeagueEnum TierOf(LeagueDto league) => league.Tier is { } tier ? (LeagueEnum)tier : LeagueEnum.Bronze;

    private static T Data<T>(RootEnvelope<T>? reply) where T : class =>
        reply?.Data ?? throw new InvalidOperationException("The league reply carries no data.");
}

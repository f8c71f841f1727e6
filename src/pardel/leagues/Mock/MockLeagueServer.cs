using System.Globalization;
using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// Leagues without the backend: one fixed season, and on the first join one local division of 29
/// scripted participants and the player, lasting two game days. Score changes apply to it locally
/// and re-rank it. Every participant's data comes from the bot generator. Joined checks and uploads
/// wait one second of game time, as a network would.
/// </summary>
public sealed class MockLeagueServer<TPlayerData> : ILeagueServer<TPlayerData>, IDisposable
    where TPlayerData : PlayerPublicData
{
    public const string NotInitialized = "PvPGroup is not initialized.";
    public const string NotJoined = "Player not joined.";
    public const string SeasonId = "test_season";
    public const string GroupId = "test_group_id";

    // Meant: the division reports another season id than the one served above; nothing compares them.
    public const string DivisionSeasonId = "test_season_id";
    public const string LeagueId = "test_league_id";
    public const string LeaderboardName = "test_pvp";
    public const int ScriptedCount = 29;

    private const float NetworkSeconds = 1f;

    private readonly ReactiveProperty<bool> _isInitialized = new(false);
    private readonly IDisposable _disposable;
    private readonly ILeagueBotDataGenerator<TPlayerData> _botDataGenerator;
    private LeagueDivision? _pvpGroup;

    public MockLeagueServer(AuthManager authManager, ILeagueBotDataGenerator<TPlayerData> botDataGenerator)
    {
        _botDataGenerator = botDataGenerator;
        _disposable = authManager.IsSignedIn.Where(static signedIn => signedIn).Take(1).Subscribe(_ =>
        {
            PlayerUID = authManager.UID;
            _isInitialized.Value = true;
        });
    }

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public string? PlayerUID { get; private set; }

    public Task<string?> GetCurrentSeasonId() => Task.FromResult<string?>(SeasonId);

    public async Task<bool> IsPlayerJoined(string seasonId)
    {
        Check();
        await Frames.Delay(NetworkSeconds);
        // Meant: the game clock with its debug offset, so that a debug move of time ends the offline division.
        return _pvpGroup is not null && _pvpGroup.endTime > Clock.Now;
    }

    public async Task<LeagueDivision> Join(string seasonId)
    {
        Check();
        if (await IsPlayerJoined(seasonId))
            return _pvpGroup!;
        _pvpGroup = NewDivision();
        return _pvpGroup;
    }

    public async Task<LeagueDivision> GetLeagueDivision(string seasonId)
    {
        Check();
        if (!await IsPlayerJoined(seasonId))
            throw new InvalidOperationException(NotJoined);
        return _pvpGroup!;
    }

    public Task<Leaderboard> RefreshLeaderboard(LeagueDivision leagueDivision) =>
        _pvpGroup is { } division ? Task.FromResult(division.leaderboard) : Task.FromException<Leaderboard>(NoDivision());

    public async Task UploadScoreDeltas(LeagueDivision leagueDivision, PlayerScoreDelta[] playerScoreDeltas)
    {
        Check();
        await Frames.Delay(NetworkSeconds);
        var board = (_pvpGroup ?? throw NoDivision()).leaderboard;
        // A delta for nobody fails here; the ones before it stay applied.
        foreach (var delta in playerScoreDeltas)
        {
            var entry = board.Entries.Find(e => string.Equals(e.UID, delta.uid, StringComparison.Ordinal))
                ?? throw new InvalidOperationException($"No participant {delta.uid} in the division.");
            entry.Score += delta.scoreDelta;
        }
        // Meant: the order among equal scores is not fixed.
        board.Entries.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        for (var i = 0; i < board.Entries.Count; i++)
            board.Entries[i].Rank = i + 1;
    }

    public Task<TPlayerData> GetPlayerData(LeaderboardEntry leaderboardEntry) =>
        Task.FromResult(_botDataGenerator.GetBot(leaderboardEntry.Nickname).GetPlayerData());

    public Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetDailyRewards(LeagueDivision leagueDivision) =>
        Task.FromException<Dictionary<LeagueEnum, List<LeaderboardReward>>>(new NotImplementedException("The offline league server has no daily rewards."));

    public Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetSeasonRewards(LeagueDivision leagueDivision) =>
        Task.FromException<Dictionary<LeagueEnum, List<LeaderboardReward>>>(new NotImplementedException("The offline league server has no season rewards."));

    public void Dispose() => _disposable.Dispose();

    private void Check()
    {
        if (!_isInitialized.Value)
            throw new InvalidOperationException(NotInitialized);
    }

    private static InvalidOperationException NoDivision() => new("No division has been joined yet.");

    private LeagueDivision NewDivision()
    {
        var board = new Leaderboard(LeaderboardName);
        for (var i = 0; i < ScriptedCount; i++)
            board.Entries.Add(new LeaderboardEntry("test_uid_" + i.ToString(CultureInfo.InvariantCulture), 300 - (10 * i), i + 1));
        var mine = new LeaderboardEntry(PlayerUID ?? "", 0, ScriptedCount + 1);
        board.Entries.Add(mine);
        board.MyEntry = mine;
        var today = Clock.GameDateNow;
        var id = "test_division_" + Platform.Random.Next(0, 9999).ToString(CultureInfo.InvariantCulture);
        return new LeagueDivision(GroupId, DivisionSeasonId, LeagueId, id, today.StartDateTime, today.AddDay(1).EndDateTime, LeagueEnum.Bronze, board);
    }
}

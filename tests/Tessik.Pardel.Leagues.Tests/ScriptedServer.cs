using R3;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>
/// A league server the test writes: its season, its division's rows (bots flagged, as the backend
/// flags them), its reward tables and failures. A refresh builds the rows anew from the script, with
/// each bot named by its id, as the backend's leaderboard does.
/// </summary>
public sealed class ScriptedServer : ILeagueServer<TestPlayerData>
{
    private readonly ReactiveProperty<bool> _isInitialized = new(true);
    private readonly TestBots _bots;
    private LeagueDivision? _division;

    public ScriptedServer(TestBots bots, params string[] botUids)
    {
        _bots = bots;
        BotUids = [.. botUids];
    }

    public List<string> BotUids { get; set; }

    public string? SeasonId { get; set; } = "season-1";

    public string DivisionId { get; set; } = "division-1";

    public Dictionary<LeagueEnum, List<LeaderboardReward>> Rewards { get; set; } = [];

    public Exception? DataFailure { get; set; }

    public Exception? RefreshFailure { get; set; }

    /// <summary>While set, participants' data and reward tables wait for it, as slow replies would.</summary>
    public TaskCompletionSource? Gate { get; set; }

    public int Joins { get; private set; }

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public string? PlayerUID => "me-0123456789";

    public Task<string?> GetCurrentSeasonId() => Task.FromResult(SeasonId);

    public Task<bool> IsPlayerJoined(string seasonId) => Task.FromResult(_division is not null && _division.leagueSeasonId == seasonId);

    public Task<LeagueDivision> Join(string seasonId)
    {
        Joins++;
        _division = new LeagueDivision("group", seasonId, "league", DivisionId, Clock.NoDebugNow, Clock.NoDebugNow.AddDays(7), LeagueEnum.Bronze, new Leaderboard("league_group"));
        Fill(_division.leaderboard);
        return Task.FromResult(_division);
    }

    public Task<LeagueDivision> GetLeagueDivision(string seasonId) => Task.FromResult(_division!);

    public Task<Leaderboard> RefreshLeaderboard(LeagueDivision leagueDivision)
    {
        if (RefreshFailure is { } failure)
            return Task.FromException<Leaderboard>(failure);
        Fill(leagueDivision.leaderboard);
        return Task.FromResult(leagueDivision.leaderboard);
    }

    /// <summary>Reloads the board afterwards, as the backend's upload does.</summary>
    public Task UploadScoreDeltas(LeagueDivision leagueDivision, PlayerScoreDelta[] playerScoreDeltas)
    {
        Fill(leagueDivision.leaderboard);
        return Task.CompletedTask;
    }

    public async Task<TestPlayerData> GetPlayerData(LeaderboardEntry leaderboardEntry)
    {
        if (Gate is { } gate)
            await gate.Task;
        return DataFailure is { } failure ? throw failure : _bots.GetBot(leaderboardEntry.Nickname).GetPlayerData();
    }

    public Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetDailyRewards(LeagueDivision leagueDivision) => RewardsAfterGate();

    public Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> GetSeasonRewards(LeagueDivision leagueDivision) => RewardsAfterGate();

    /// <summary>The table as it was when asked for.</summary>
    private async Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> RewardsAfterGate()
    {
        var rewards = Rewards;
        if (Gate is { } gate)
            await gate.Task;
        return rewards;
    }

    private void Fill(Leaderboard board)
    {
        board.Entries.Clear();
        var rank = 0;
        foreach (var uid in BotUids)
            board.Entries.Add(new LeaderboardEntry(uid, isBot: true, uid, 1000 - rank, ++rank));
        var mine = new LeaderboardEntry(PlayerUID!, isBot: false, "Me", 0, ++rank);
        board.Entries.Add(mine);
        board.MyEntry = mine;
    }
}

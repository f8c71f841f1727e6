using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// The game's side of the leagues over one server: once the server is initialised it finds the
/// current season and joins it or loads the player's division, remembers the division in the save
/// store, drops the division when the game clock reaches its end, names the division's bots, and
/// serves the leaderboard, the reward tables and other participants' data. Build it only in a scope
/// made after the save store is linked: it fetches its save object in its constructor.
/// </summary>
public abstract class LeagueManager<TPlayerData> : IDisposable
    where TPlayerData : PlayerPublicData
{
    /// <summary>Shared by every manager type.</summary>
    public const string SaveKey = "league_mgr";

    public const string PlayerDataNotFound = "Player Data Not Found";

    protected readonly ILeagueServer<TPlayerData> _leagueServer;
    protected readonly ReactiveProperty<bool> _isUploadingScore = new(false);
    protected readonly CompositeDisposable _disposables = new();
    protected LeagueDivision? _leagueDivision;

    private readonly ReactiveProperty<bool> _isInitialized = new(false);
    private readonly Subject<Unit> _onLeaderboardRefresh = new();
    private readonly Subject<Unit> _onSeasonChanged = new();
    private readonly SaveData _saveData;
    private readonly IMyPublicDataProvider _myPublicDataProvider;
    private readonly Dictionary<string, string> _saveBotNicknames = new(StringComparer.Ordinal);
    private Dictionary<LeagueEnum, List<LeaderboardReward>>? _dailyRewards;
    private Dictionary<LeagueEnum, List<LeaderboardReward>>? _seasonRewards;
    private string? _seasonId;
    private IDisposable? _minuteTick;
    private bool _warnedNoFreeNickname;

    protected LeagueManager(ILeagueServer<TPlayerData> leagueServer, SaveDataManager saveDataManager, IMyPublicDataProvider myPublicDataProvider)
    {
        _leagueServer = leagueServer;
        _myPublicDataProvider = myPublicDataProvider;
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        leagueServer.IsInitialized.Where(static initialized => initialized)
            .Subscribe(_ => StartUp().Forget("The league start-up"))
            .AddTo(_disposables);
    }

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public ReadOnlyReactiveProperty<bool> IsUploadingScore => _isUploadingScore;

    public Observable<Unit> OnLeaderboardRefresh => _onLeaderboardRefresh;

    public Observable<Unit> OnSeasonChanged => _onSeasonChanged;

    public LeagueEnum MyLeague => Division.league;

    public int MyRank => (Division.leaderboard.MyEntry ?? throw new InvalidOperationException("The division's leaderboard has no own entry.")).Rank;

    public int MyPower => _myPublicDataProvider.GetPlayerPublicData().Power;

    public Leaderboard Leaderboard => Division.leaderboard;

    public DateTime EndTime => Division.endTime;

    private LeagueDivision Division => _leagueDivision ?? throw new InvalidOperationException("No league division is loaded.");

    /// <summary>The loaded division, else the current season's: joined when the player has none. Null while no season runs.</summary>
    public async Task<LeagueDivision?> GetLeagueDivision()
    {
        if (_leagueDivision != null)
            return _leagueDivision;
        _seasonId ??= await _leagueServer.GetCurrentSeasonId();
        if (_seasonId is not { } seasonId)
            return null;

        // Meant: overlapping calls both ask the server, and the later answer wins.
        var division = await _leagueServer.IsPlayerJoined(seasonId)
            ? await _leagueServer.GetLeagueDivision(seasonId)
            : await _leagueServer.Join(seasonId);
        _leagueDivision = division;
        // Before the hook: opponents drawn there are bots under their lasting names, whose data is made from them.
        ReplaceLeagueBotNickname();
        if (!string.Equals(division.divisionId, _saveData.divisionId, StringComparison.Ordinal))
        {
            _saveData.divisionId = division.divisionId;
            await OnLeagueSeasonChanged();
        }
        return division;
    }

    /// <summary>Runs when the player's division id has changed, the first division of a new save included.</summary>
    public abstract Task OnLeagueSeasonChanged();

    /// <summary>
    /// Names the loaded division's bots. A bot keeps its name for the manager's lifetime and no two bots
    /// share one. New bots are named in id order, so the same bots get the same names in every run.
    /// </summary>
    public void ReplaceLeagueBotNickname()
    {
        if (_leagueDivision is not { } division)
            return;
        var bots = division.leaderboard.Entries.Where(static e => e.IsBot).ToList();
        var unnamed = bots.Select(static e => e.UID).Where(uid => !_saveBotNicknames.ContainsKey(uid))
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        if (unnamed.Count > 0)
        {
            var names = GetBotNicknames();
            foreach (var uid in unnamed)
                _saveBotNicknames[uid] = FreeNickname(uid, names);
        }
        foreach (var bot in bots)
            bot.OverrideNickname(_saveBotNicknames[bot.UID]);
    }

    /// <summary>Reloads the leaderboard once no score upload is running, names its bots, then tells <see cref="OnLeaderboardRefresh"/>.</summary>
    public async Task RefreshLeaderboard()
    {
        await Frames.Until(() => !_isUploadingScore.Value);
        await _leagueServer.RefreshLeaderboard(_leagueDivision!);
        ReplaceLeagueBotNickname();
        _onLeaderboardRefresh.OnNext(Unit.Default);
    }

    /// <summary>
    /// Uploads score deltas for the loaded division. The backend's upload reloads the board, with bots
    /// under their ids, so they are named again at once, before anyone reads the board.
    /// </summary>
    private protected async Task UploadScoreDeltas(PlayerScoreDelta[] playerScoreDeltas)
    {
        await _leagueServer.UploadScoreDeltas(_leagueDivision!, playerScoreDeltas);
        ReplaceLeagueBotNickname();
    }

    /// <summary>The daily rewards of the tier, or of <see cref="LeagueEnum.Bronze"/> when the table has no such tier.</summary>
    public async Task<List<LeaderboardReward>> GetDailyRewards(LeagueEnum league) =>
        ForTier(_dailyRewards ?? await FetchRewards(_leagueServer.GetDailyRewards, table => _dailyRewards = table), league);

    public async Task<List<LeaderboardReward>> GetSeasonRewards(LeagueEnum league) =>
        ForTier(_seasonRewards ?? await FetchRewards(_leagueServer.GetSeasonRewards, table => _seasonRewards = table), league);

    /// <summary>The public data of the division's participant with that id; null, logged, when none has it.</summary>
    public async Task<TPlayerData?> GetPlayerData(string uid)
    {
        var entry = _leagueDivision?.leaderboard.Entries.Find(e => string.Equals(e.UID, uid, StringComparison.Ordinal));
        if (entry is null)
        {
            Platform.Log.Error(PlayerDataNotFound);
            return null;
        }
        return await _leagueServer.GetPlayerData(entry);
    }

    public List<string> GetBotNicknames() => BotNicknames.Create();

    public virtual void Dispose()
    {
        _disposables.Dispose();
        GC.SuppressFinalize(this);
    }

    private async Task StartUp()
    {
        _seasonId = await _leagueServer.GetCurrentSeasonId();
        if (_seasonId is not null)
            await GetLeagueDivision();
        // Also with no season now: a division loaded later must end as well. The check acts only on a loaded division.
        _minuteTick ??= Clock.OnMinuteTick.Subscribe(_ => CheckSeasonEnd()).AddTo(_disposables);
        _isInitialized.Value = true;
    }

    private void CheckSeasonEnd()
    {
        if (_leagueDivision is not { } division || Clock.NoDebugNow < division.endTime)
            return;
        _leagueDivision = null;
        _seasonId = null;
        // The next season has tables of its own.
        _dailyRewards = null;
        _seasonRewards = null;
        // Meant: the next division is not loaded here; the next GetLeagueDivision loads it.
        _onSeasonChanged.OnNext(Unit.Default);
    }

    private string FreeNickname(string uid, List<string> names)
    {
        var start = BotNicknames.StartIndex(uid, names.Count);
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[(start + i) % names.Count];
            if (!_saveBotNicknames.ContainsValue(name))
                return name;
        }
        if (!_warnedNoFreeNickname)
        {
            _warnedNoFreeNickname = true;
            Platform.Log.Warning("Every bot nickname is taken; bot names repeat from now on.");
        }
        return names[start];
    }

    /// <summary>
    /// Fetches a reward table for the loaded division. A table that arrives after its division ended is
    /// that season's: the caller gets it, but it is not kept for the next season.
    /// </summary>
    private async Task<Dictionary<LeagueEnum, List<LeaderboardReward>>> FetchRewards(
        Func<LeagueDivision, Task<Dictionary<LeagueEnum, List<LeaderboardReward>>>> fetch, Action<Dictionary<LeagueEnum, List<LeaderboardReward>>> keep)
    {
        var division = _leagueDivision;
        var table = await fetch(division!);
        if (division == _leagueDivision)
            keep(table);
        return table;
    }

    private static List<LeaderboardReward> ForTier(Dictionary<LeagueEnum, List<LeaderboardReward>> table, LeagueEnum league) =>
        table.TryGetValue(league, out var rewards) ? rewards : table[LeagueEnum.Bronze];

    /// <summary>The last division the player was placed in.</summary>
    public sealed class SaveData
    {
        public string? divisionId;
    }
}

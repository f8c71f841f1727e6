using R3;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;

namespace Tessik.Pardel.Leagues;

/// <summary>
/// Score from fights: up to five opponents are drawn from the division, each priced by its place
/// among them, and a fight moves its score from the loser to the winner. No install operation binds
/// this manager; a game that wants fights binds it with a server and a stage controller.
/// </summary>
public sealed class PvPLeagueManager<TPlayerData> : LeagueManager<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    public const int MaxOpponents = 5;

    /// <summary>Win and loss scores by place among the drawn opponents, strongest first; the last row holds for every later place.</summary>
    private static readonly (int Win, int Lose)[] ScoreTable = [(20, -5), (15, -8), (10, -10), (8, -10), (5, -10)];

    private readonly IPvPStageController<TPlayerData> _pvpStageController;
    private List<PvPOpponentEntry<TPlayerData>>? _opponentEntries;
    private bool _isFetchingOpponents;

    public PvPLeagueManager(
        ILeagueServer<TPlayerData> leagueServer, SaveDataManager saveDataManager, IMyPublicDataProvider myPublicDataProvider,
        IPvPStageController<TPlayerData> pvpStageController)
        : base(leagueServer, saveDataManager, myPublicDataProvider)
    {
        _pvpStageController = pvpStageController;
        // Opponents of an ended division are no participants of the next one.
        OnSeasonChanged.Subscribe(_ => _opponentEntries = null).AddTo(_disposables);
    }

    public bool IsFetchingOpponents => _isFetchingOpponents;

    /// <summary>Draws afresh: cached opponents may stand in a division the player has left.</summary>
    public override async Task OnLeagueSeasonChanged()
    {
        _opponentEntries = null;
        await GetOpponentEntries();
    }

    /// <summary>The cached opponents (the list itself), else a new draw; a draw that starts while another runs waits for it.</summary>
    public async Task<List<PvPOpponentEntry<TPlayerData>>> GetOpponentEntries()
    {
        await Frames.Until(() => !_isFetchingOpponents);
        if (_opponentEntries is { } cached)
            return cached;
        _isFetchingOpponents = true;
        try
        {
            var division = _leagueDivision ?? throw new InvalidOperationException("No league division is loaded.");
            var candidates = new List<LeaderboardEntry>(division.leaderboard.Entries);
            var mine = candidates.FindIndex(e => string.Equals(e.UID, _leagueServer.PlayerUID, StringComparison.Ordinal));
            if (mine >= 0)
                candidates.RemoveAt(mine);
            // Meant: the bound is read again before every pick, so n candidates give min(5, ceil(n / 2)).
            var picks = new List<LeaderboardEntry>();
            for (var drawn = 0; drawn < Math.Min(MaxOpponents, candidates.Count); drawn++)
            {
                var index = Platform.Random.Next(0, candidates.Count);
                picks.Add(candidates[index]);
                candidates.RemoveAt(index);
            }
            // Stable sorts, so equal scores keep one order and the prices still fall down the list.
            var sorted = picks.OrderByDescending(static p => p.Score).ToList();
            var opponents = new List<PvPOpponentEntry<TPlayerData>>();
            await Task.WhenAll(sorted.Select((pick, i) => AddPvPOpponentEntry(pick, i, opponents)));
            var list = opponents.OrderByDescending(static o => o.Rating).ThenByDescending(static o => o.WinScore).ToList();
            // A draw that outlived its division is not kept: its opponents are in no division the player is in now.
            if (division == _leagueDivision)
                _opponentEntries = list;
            return list;
        }
        finally
        {
            // On every outcome, so that a failed draw leaves later draws free to run.
            _isFetchingOpponents = false;
        }
    }

    public async Task<List<PvPOpponentEntry<TPlayerData>>> RefreshOpponentEntries()
    {
        _opponentEntries = null;
        return await GetOpponentEntries();
    }

    /// <summary>Builds one opponent from its entry and its place among the drawn, into the shared list.</summary>
    public async Task AddPvPOpponentEntry(LeaderboardEntry leaderboardEntry, int index, List<PvPOpponentEntry<TPlayerData>> opponentEntries)
    {
        var (win, lose) = ScoreTable[Math.Min(index, ScoreTable.Length - 1)];
        var data = await _leagueServer.GetPlayerData(leaderboardEntry);
        lock (opponentEntries)
            opponentEntries.Add(new PvPOpponentEntry<TPlayerData>(leaderboardEntry, data, data.Power, win, lose));
    }

    /// <summary>
    /// One fight, then its score moves: the player gains the win or loss score and the opponent the
    /// opposite, both posted. The opponents are not redrawn.
    /// </summary>
    public async Task PlayPvP(PvPOpponentEntry<TPlayerData> opponent)
    {
        var won = await _pvpStageController.PlayPvP(opponent);
        _isUploadingScore.Value = true;
        try
        {
            var delta = won ? opponent.WinScore : opponent.LoseScore;
            var me = _leagueServer.PlayerUID ?? throw new InvalidOperationException("The league server has no player yet.");
            await UploadScoreDeltas([new PlayerScoreDelta(me, delta), new PlayerScoreDelta(opponent.UID, -delta)]);
        }
        finally
        {
            // On every outcome: a refresh waits while it is set.
            _isUploadingScore.Value = false;
        }
        await RefreshLeaderboard();
    }
}

/*
 * Loads, caches and updates leaderboards. Most public calls go through GetLeaderboard, which waits
 * for a player id, then returns the cached board or finds the running period and fills a new
 * board. RefreshBoard and FetchMyRankOn do the filling and work on a board handed to them, so they
 * never look one up. Score posts get the board first, because the request needs its period id. The
 * dictionaries share the leaderboard name as key, and RegisterLeaderboardId clears the cached ones
 * when a name is mapped again.
 */
using System.Globalization;
using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Vintra.Config;
using Tessik.Vintra.Time;
using Tessikcorp.Pardel.Client;
using Tessikcorp.Pardel.Model;

namespace Tessik.Pardel;

/// <summary>
/// The game's backend leaderboards by name: the period running now, one shared board per name with
/// its top entries and the player's own entry, score posts, ranks and reward tables.
/// </summary>
public sealed class LeaderboardManager
{
    public const int DefaultFetchCount = 50;

    private readonly AuthManager _authManager;
    /// <summary>
    /// Maps a leaderboard name to its backend id, taken from the development or production column
    /// of the configuration.
    /// </summary>
    private readonly Dictionary<string, string> _leaderboardIds = [];
    /// <summary>
    /// A board stays here until a lookup finds its period over or its name is registered again.
    /// </summary>
    private readonly Dictionary<string, Leaderboard> _leaderboards = [];
    /// <summary>
    /// Reward tables have no expiry: one is read once and kept until RegisterLeaderboardId drops
    /// it.
    /// </summary>
    private readonly Dictionary<string, List<LeaderboardReward>> _rewardTables = [];
    private readonly Dictionary<string, bool> _isLeaderboardLoading = [];
    private bool _isInitialized;

    public LeaderboardManager(PardelConfig pardelConfig, AuthManager authManager)
    {
        _authManager = authManager;
        // A name configured twice fails here.
        foreach (var id in pardelConfig.leaderboardIds)
            _leaderboardIds.Add(id.name, DebugConfig.UseDevServer ? id.devId : id.prodId);
        LeaderboardNames = [.. _leaderboardIds.Keys];
        // A constructor cannot await, so the wait runs in the background and GetLeaderboard holds
        // its callers until it ends.
        WaitForUid().Forget("The leaderboard manager's wait for sign-in");
    }

    public IReadOnlyList<string> LeaderboardNames { get; set; }

    /// <summary>
    /// A name has no key here before its first load starts, so read it with TryGetValue.
    /// </summary>
    public IReadOnlyDictionary<string, bool> IsLeaderboardLoading => _isLeaderboardLoading;

    public bool IsInitialized => _isInitialized;

    private string MyUid => _authManager.UID ?? "";

    private async Task WaitForUid()
    {
        await Frames.Until(() => !string.IsNullOrEmpty(_authManager.UID));
        // Set once and not reset in this class, so a later sign-out does not make callers wait
        // again; MyUid is then read afresh at each use.
        _isInitialized = true;
    }

    public async Task<Leaderboard> GetLeaderboard(string leaderboardName)
    {
        // Checks once per frame with no time limit: a call made before sign-in completes after it,
        // however long that takes.
        while (!_isInitialized)
        {
            Platform.Log.Warning("LeaderboardManager is not initialized. Waiting for UID to be set.");
            await Frames.Next();
        }
        if (_leaderboards.TryGetValue(leaderboardName, out var cached))
        {
            // A cached board is returned at once, even while its first refresh is still running;
            // its IsUpdating tells the caller so.
            if (cached.IsValid)
                return cached;
            _leaderboards.Remove(leaderboardName);
        }

        _isLeaderboardLoading[leaderboardName] = true;
        try
        {
            var api = await PardelApis.LeaderboardApi;
            // A name that was neither configured nor registered throws KeyNotFoundException here,
            // and the outer finally still clears the loading flag.
            var id = _leaderboardIds[leaderboardName];
            var periods = await RequestHandler.Request(
                () => api.GetLeaderboardPeriodsAsync(id),
                static (RootListResponseLeaderboardPeriodDtoVoid? r) => WireJson.ContentAs<LeaderboardPeriodDto>(Data(r?.Data).Content) ?? []);
            var now = Clock.NoDebugNow;
            // Both ends count as inside: a period from 10:00 to 11:00 matches at 10:00 and at
            // 11:00. Periods lacking a start or an end are passed over, and the first match in the
            // reply's order wins. Without a match, current is null and CreateLeaderboard throws.
            var current = periods.FirstOrDefault(p =>
                p.StartAt is { } start && p.EndAt is { } end && PardelUtilities.ToDateTime(start) <= now && now <= PardelUtilities.ToDateTime(end));
            var board = LeaderboardEntityFactory.CreateLeaderboard(current, leaderboardName);
            _leaderboards[leaderboardName] = board;

            // Both work on the board just stored: a period that ends exactly now makes it invalid at
            // once, and a lookup of their own would load it again while the clock stands.
            board.SetIsUpdating(true);
            try
            {
                // The two run side by side, each adding one to the updating counter on top of the
                // one already held, so it can reach 3. The held one keeps the board marked as
                // updating until both have ended, even if one finishes before the other begins.
                await Task.WhenAll(RefreshBoard(board, DefaultFetchCount), FetchMyRankOn(board));
            }
            finally
            {
                board.SetIsUpdating(false);
            }
        }
        finally
        {
            // Cleared whatever the failure, so the flag reports only loads at work.
            _isLeaderboardLoading[leaderboardName] = false;
        }
        return _leaderboards[leaderboardName];
    }

    public async Task RefreshLeaderboard(string leaderboardName, int fetchCount = DefaultFetchCount) =>
        await RefreshBoard(await GetLeaderboard(leaderboardName), fetchCount);

    public async Task FetchMyRank(string leaderboardName) => await FetchMyRankOn(await GetLeaderboard(leaderboardName));

    /// <summary>
    /// Reads the rank of the given player, who need not be the one signed in, and leaves the
    /// board's own entry alone. A player without a record gets Unranked, which is int.MaxValue and
    /// so compares as worse than any real rank.
    /// </summary>
    public async Task<int> GetMyRank(string leaderboardName, string playerUID)
    {
        var record = await InternalGetRecord(await GetLeaderboard(leaderboardName), playerUID);
        return record is null ? LeaderboardEntry.Unranked : record.Rank ?? throw new InvalidOperationException("The record has no rank.");
    }

    public async Task UpdateMyScore(string leaderboardName, int score)
    {
        var record = await InternalUpdateScore(leaderboardName, MyUid, score);
        var board = await GetLeaderboard(leaderboardName);
        // The own entry comes from the server's reply, so score and rank are what the server
        // recorded. The rows in Entries stay as they were until the next refresh.
        board.MyEntry = LeaderboardEntityFactory.CreateEntry(record);
    }

    public async Task UpdateScore(string leaderboardName, string playerUID, int score) =>
        await InternalUpdateScore(leaderboardName, playerUID, score);

    public async Task<List<LeaderboardReward>> GetRewardTable(string leaderboardName)
    {
        if (_rewardTables.TryGetValue(leaderboardName, out var cached))
            return cached;
        var api = await PardelApis.LeaderboardApi;
        var id = _leaderboardIds[leaderboardName];
        var leaderboard = await RequestHandler.Request(() => api.GetLeaderboardAsync(id), static (RootLeaderboardDto? r) => Data(r?.Data));
        // Converted in full before it is stored, so a malformed rule throws and leaves nothing
        // cached. A leaderboard without a reset rule gives an empty table, which is cached as
        // well. Callers receive the cached list itself, so changing it changes what later callers
        // see.
        var table = (leaderboard.ResetRule?.RewardConditions ?? []).Select(LeaderboardEntityFactory.CreateReward).ToList();
        _rewardTables[leaderboardName] = table;
        return table;
    }

    /// <summary>Maps a name to a backend id and drops what was cached for the name, even when the id is the same.</summary>
    public void RegisterLeaderboardId(string leaderboardName, string leaderboardId)
    {
        // Remove returns true just when the name was known. A name that is new has nothing cached
        // under it, so the clean-up is skipped.
        if (_leaderboardIds.Remove(leaderboardName))
        {
            _leaderboards.Remove(leaderboardName);
            _rewardTables.Remove(leaderboardName);
            _isLeaderboardLoading.Remove(leaderboardName);
        }
        _leaderboardIds[leaderboardName] = leaderboardId;
    }

    public bool IdExists(string leaderboardName) => _leaderboardIds.ContainsKey(leaderboardName);

    private async Task RefreshBoard(Leaderboard board, int fetchCount)
    {
        board.SetIsUpdating(true);
        try
        {
            var api = await PardelApis.LeaderboardApi;
            var records = await RequestHandler.Request(
                () => api.QueryLeaderboardPeriodAsync(board.LeaderboardId, board.PeriodId, 0, fetchCount),
                static (RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? r) =>
                    WireJson.ContentAs<LeaderboardPeriodRecordDto>(Data(r?.Data).Content) ?? []);
            // Sorted by rank here, so Entries does not depend on the order of the reply.
            records.Sort(static (a, b) => (a.Rank ?? int.MaxValue).CompareTo(b.Rank ?? int.MaxValue));
            // Cleared after the request has succeeded, so a failed request leaves the previous
            // rows in place. The list object stays the same, and its holders see the new rows.
            board.Entries.Clear();
            foreach (var record in records)
            {
                // Meant: a bot is shown by its participant id.
                if (record.Participant is { IsBot: true } bot)
                    bot.Name = record.ParticipantId;
                board.Entries.Add(LeaderboardEntityFactory.CreateEntry(record));
                // Saves waiting for the separate rank query when the player is among the fetched
                // rows; otherwise MyEntry is left untouched. It is a second object, so changing
                // MyEntry does not alter the row in Entries.
                if (string.Equals(record.ParticipantId, MyUid, StringComparison.Ordinal))
                    board.MyEntry = LeaderboardEntityFactory.CreateEntry(record);
            }
        }
        finally
        {
            board.SetIsUpdating(false);
        }
        // Placed after the try block, so a failed refresh keeps the earlier update time.
        board.ResetLastUpdateAt();
    }

    private async Task FetchMyRankOn(Leaderboard board)
    {
        board.SetIsUpdating(true);
        try
        {
            var record = await InternalGetRecord(board, MyUid);
            // A player without a record still gets an entry, with score 0 and rank Unranked, so
            // after a successful fetch MyEntry is not null.
            board.MyEntry = record is null ? new LeaderboardEntry(MyUid) : LeaderboardEntityFactory.CreateEntry(record);
        }
        finally
        {
            board.SetIsUpdating(false);
        }
    }

    private static async Task<LeaderboardPeriodRecordDto?> InternalGetRecord(Leaderboard board, string playerUID)
    {
        try
        {
            var api = await PardelApis.LeaderboardApi;
            var records = await RequestHandler.Request(
                () => api.QueryParticipantLeaderboardAsync(board.LeaderboardId, board.PeriodId, playerUID, 0),
                static (RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? r) =>
                    WireJson.ContentAs<LeaderboardPeriodRecordDto>(Data(r?.Data).Content) ?? []);
            // The record is matched by exact id rather than by position; a reply without that
            // participant gives null, the same as a 404.
            return records.FirstOrDefault(record => string.Equals(record.ParticipantId, playerUID, StringComparison.Ordinal));
        }
        catch (ApiException exception) when (exception.ErrorCode == 404)
        {
            // A 404 is an ordinary answer here: the participant has no record in this period.
            // Callers turn the null into Unranked.
            return null;
        }
        catch (ApiException)
        {
            // Rethrown by its own clause so that the general handler below does not log backend
            // errors.
            throw;
        }
        catch (Exception exception)
        {
            Platform.Log.Error("Reading a leaderboard record failed: " + exception.Message, exception);
            throw;
        }
    }

    /// <summary>
    /// Posts to the period of the board GetLeaderboard returns and hands back the server's record.
    /// It changes no entry on the board; UpdateMyScore does that for the own player.
    /// </summary>
    private async Task<LeaderboardPeriodRecordDto> InternalUpdateScore(string leaderboardName, string playerUID, int score)
    {
        var board = await GetLeaderboard(leaderboardName);
        board.SetIsUpdating(true);
        try
        {
            var body = new LeaderboardPeriodRecordUpdateReqDto(playerUID, score);
            var api = await PardelApis.LeaderboardApi;
            var record = await RequestHandler.Request(
                () => api.UpdateLeaderboardPeriodRecordAsync(board.LeaderboardId, board.PeriodId, body),
                static (RootLeaderboardPeriodRecordDto? r) => Data(r?.Data));
            Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "UpdateScore: {0} {1}, Rank {2}", record.ParticipantId, record.Score, record.Rank));
            return record;
        }
        finally
        {
            board.SetIsUpdating(false);
        }
    }

    /// <summary>
    /// Turns a reply without data into an exception, so that it is not mistaken for an empty list.
    /// </summary>
    private static T Data<T>(T? data) where T : class => data ?? throw new InvalidOperationException("The leaderboard reply carries no data.");
}

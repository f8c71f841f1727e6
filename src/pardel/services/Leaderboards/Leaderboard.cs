using R3;
using Tessik.Vintra.Time;

namespace Tessik.Pardel;

/// <summary>
/// One period of one leaderboard with its top entries and the player's own entry. Shared: every
/// holder sees the same refreshes. Its updating counter counts the operations at work on it.
/// </summary>
public sealed class Leaderboard
{
    private readonly ReactiveProperty<int> _isUpdating = new(0);
    private readonly DateTime _endAt;
    private DateTime _lastUpdateAt;

    public Leaderboard(string name, string leaderboardId, string periodId, DateTime endAt)
    {
        Name = name;
        LeaderboardId = leaderboardId;
        PeriodId = periodId;
        _endAt = endAt;
        _lastUpdateAt = Clock.NoDebugNow;
    }

    /// <summary>A local board with no backend period behind it; it is never valid.</summary>
    public Leaderboard(string name)
    {
        Name = name;
        LeaderboardId = "mock_" + name;
        PeriodId = "mock_period_" + name;
    }

    public string Name { get; }

    public string LeaderboardId { get; }

    public string PeriodId { get; }

    public List<LeaderboardEntry> Entries { get; } = [];

    public LeaderboardEntry? MyEntry { get; set; }

    /// <summary>A new derived value on each read: it starts with the current state and tells each turn.</summary>
    public ReadOnlyReactiveProperty<bool> IsUpdating => _isUpdating.Select(static count => count > 0).ToReadOnlyReactiveProperty();

    public bool IsValid => Clock.NoDebugNow < _endAt;

    public DateTime EndAt => _endAt;

    public DateTime LastUpdateAt => _lastUpdateAt;

    public void SetIsUpdating(bool isUpdating) =>
        _isUpdating.Value = isUpdating ? _isUpdating.Value + 1 : Math.Max(0, _isUpdating.Value - 1);

    public void ResetLastUpdateAt() => _lastUpdateAt = Clock.NoDebugNow;
}

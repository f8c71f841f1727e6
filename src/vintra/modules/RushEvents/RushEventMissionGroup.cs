/*
 * Tracks one total progress value and derives from it how far each mission of the current round
 * has come. AddProgress raises the total, a mission's claim comes back through OnMissionClaimed,
 * and ClaimRoundRewards opens the next round once all missions are claimed. All lasting state
 * lives in the SaveData object given by the caller and is changed in place; the missions' own
 * progress and claimed flags are copies that must be refreshed after each change. Badges are set
 * again after those copies, since they are computed from them.
 */
using System.Globalization;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.RushEvents;

/// <summary>
/// The mission ladder of a rush event, repeated in rounds. A round needs as much progress as its largest
/// objective; progress beyond a round carries into the next. A new round does not fire
/// <see cref="OnProgressChanged"/>, as the ladder always has.
/// </summary>
public sealed class RushEventMissionGroup : IDisposable
{
    private readonly SaveData _saveData;
    private readonly PropertyManager _propertyManager;
    private readonly Subject<int> _onProgressChanged = new();
    private readonly CompositeDisposable _subscriptions = [];
    private readonly BadgeHolder _roundBadge = new();

    private RushEventMissionGroup(RushEventMissionGroupData data, SaveData saveData, List<RushEventMission> missions, PropertyManager propertyManager)
    {
        _saveData = saveData;
        _propertyManager = propertyManager;
        TotalRound = data.totalRound;
        RoundRewards = data.roundRewards;
        LeaderboardName = data.leaderboardName;
        // Rounds count from 1. With a round size of 50 and a progress of 20, round 0 would make
        // RoundProgress 70 instead of 20.
        if (_saveData.currentRound == 0)
            _saveData.currentRound = 1;
        // RoundSize takes the last mission as the largest, and the saved claim indexes are
        // positions in this sorted list, so the order must stay the same between sessions. Equal
        // objectives keep their table order.
        Missions = [.. missions.OrderBy(static mission => mission.Objective)];
        for (var i = 0; i < Missions.Count; i++)
        {
            var mission = Missions[i];
            mission.Progress = RoundProgress;
            mission.IsClaimed = _saveData.claimedMissionIdx.Contains(i);
            mission.UpdateRedDot();
            // Each handler needs its own copy: a for loop has a single i, which would equal
            // Missions.Count by the time a claim arrives.
            var index = i;
            mission.OnClaimed.Subscribe(_ => OnMissionClaimed(index)).AddTo(_subscriptions);
        }
    }

    public int TotalRound { get; }

    public int CurrentRound => _saveData.currentRound;

    public List<Property> RoundRewards { get; }

    public List<RushEventMission> Missions { get; }

    public string LeaderboardName { get; }

    public string RoundRewardsRedDotPath => _roundBadge.Path;

    /// <summary>The event's total progress over all rounds; the leaderboard score.</summary>
    public int Progress => _saveData.progress;

    public bool IsRoundRewardsClaimed => _saveData.isRoundClaimed;

    /// <summary>
    /// True only while the round's reward is open. The claimed flag stays set after the last round,
    /// which keeps this false from then on.
    /// </summary>
    public bool IsRoundRewardsClaimable => !_saveData.isRoundClaimed && Missions.TrueForAll(static mission => mission.IsClaimed);

    public Observable<int> OnProgressChanged => _onProgressChanged;

    private int RoundSize => Missions.Count == 0 ? 0 : Missions[^1].Objective;

    /// <summary>
    /// With objectives 10, 30 and 50 the round size is 50. A total of 70 in round 2 gives 70 - 50 *
    /// 1 = 20, so only the first mission is met. The value is not capped: the same total in round 1
    /// gives 70.
    /// </summary>
    private int RoundProgress => _saveData.progress - RoundSize * (_saveData.currentRound - 1);

    public List<Property>? ClaimRoundRewards(PlayerAction playerAction)
    {
        if (!IsRoundRewardsClaimable)
            return null;
        var obtained = _propertyManager.Obtain(RoundRewards, playerAction);
        // The last round stays open with its missions claimed and only sets the flag. A TotalRound
        // of 0 never matches, since rounds count from 1, so the rounds then go on without a last
        // one.
        if (_saveData.currentRound == TotalRound)
        {
            _saveData.isRoundClaimed = true;
        }
        else
        {
            // The round must advance before RoundProgress is read below, as that is what takes the
            // finished round off. Carried progress can meet missions of the new round at once and
            // light their badges.
            _saveData.currentRound++;
            _saveData.isRoundClaimed = false;
            _saveData.claimedMissionIdx.Clear();
            foreach (var mission in Missions)
            {
                mission.IsClaimed = false;
                mission.Progress = RoundProgress;
                mission.UpdateRedDot();
            }
        }
        _roundBadge.Set(IsRoundRewardsClaimable);
        return obtained;
    }

    /// <summary>
    /// Moves the badges below the given path, one per objective, and lights them by the current
    /// state.
    /// </summary>
    public void LinkRedDot(string path)
    {
        foreach (var mission in Missions)
            mission.LinkRedDot(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", path, mission.Objective));
        _roundBadge.Link(path + "/RoundRewards", IsRoundRewardsClaimable);
    }

    internal void AddProgress(int progress)
    {
        // The total keeps growing after the last round is claimed, as it is also the leaderboard
        // score.
        _saveData.progress += progress;
        foreach (var mission in Missions)
        {
            mission.Progress = RoundProgress;
            mission.UpdateRedDot();
        }
        // Sends the progress within the round, not the total, and only after all missions are up
        // to date, so subscribers can read them.
        _onProgressChanged.OnNext(RoundProgress);
    }

    /// <summary>Sets every badge of the ladder again, after an ended event that shares the paths put them out.</summary>
    internal void UpdateRedDots()
    {
        foreach (var mission in Missions)
            mission.UpdateRedDot();
        _roundBadge.Set(IsRoundRewardsClaimable);
    }

    internal void ClearRedDots()
    {
        foreach (var mission in Missions)
            mission.ClearRedDot();
        _roundBadge.Clear();
    }

    /// <summary>
    /// Stops the claim handlers and completes OnProgressChanged. Badges are untouched; ClearRedDots
    /// puts them out and still works afterwards.
    /// </summary>
    public void Dispose()
    {
        _subscriptions.Dispose();
        _onProgressChanged.OnCompleted();
    }

    /// <summary>
    /// Runs inside the mission's Claim, before its rewards are granted. Claiming the last open
    /// mission lights the round badge.
    /// </summary>
    private void OnMissionClaimed(int index)
    {
        _saveData.claimedMissionIdx.Add(index);
        var mission = Missions[index];
        mission.IsClaimed = true;
        mission.UpdateRedDot();
        _roundBadge.Set(IsRoundRewardsClaimable);
    }

    public sealed class SaveData
    {
        /// <summary>
        /// The total over all rounds; a new round does not reset it.
        /// </summary>
        public int progress;
        public int currentRound = 1;
        public bool isRoundClaimed;
        /// <summary>
        /// Positions in the sorted mission list, for the current round only.
        /// </summary>
        public List<int> claimedMissionIdx = [];
    }

    public sealed class Factory(PropertyManager propertyManager, IRushEventDatabase rushEventDatabase)
    {
        public RushEventMissionGroup Create(RushEventMissionGroupData data, SaveData saveData)
        {
            // Missions start with an unlit badge on the same path that RushEvent's factory links
            // again later.
            var root = rushEventDatabase.GetRedDotPath();
            var missions = data.missionDatas.Select(mission => new RushEventMission(mission, propertyManager,
                string.Format(CultureInfo.InvariantCulture, "{0}/Mission/{1}", root, mission.objective))).ToList();
            return new RushEventMissionGroup(data, saveData, missions, propertyManager);
        }
    }
}

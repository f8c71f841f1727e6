using System.Globalization;
using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Events;
using Tessik.Vintra.Missions;
using Tessik.Vintra.RedDots;

namespace Tessik.Vintra.Achievements;

/// <summary>
/// One chain of missions: the mission at the saved index runs on the saved state, and claiming it moves the
/// chain to the next row. An index beyond the rows (rows removed) runs the last row as already claimed.
/// </summary>
public sealed class AchievementGroup : IDisposable
{
    private readonly int _groupId;
    private readonly List<AchievementData> _achievementDatas;
    private readonly SaveData _saveData;
    private readonly MissionFactory _missionFactory;
    private readonly string _badgePath;
    private Mission? _currentMission;
    private IDisposable? _progressSubscription;

    private AchievementGroup(int groupId, List<AchievementData> achievementDatas, SaveData saveData, MissionFactory missionFactory)
    {
        _groupId = groupId;
        _achievementDatas = achievementDatas;
        _saveData = saveData;
        _missionFactory = missionFactory;
        _badgePath = string.Format(CultureInfo.InvariantCulture, "Achievement/group_{0}", groupId);
        if (_saveData.index < LastIndex && _saveData.mission!.isRewardsClaimed)
            MoveOn();
    }

    public int GroupId => _groupId;

    public Mission CurrentMission => _currentMission!;

    public bool IsCompleted => _saveData.index >= LastIndex && (_currentMission?.IsRewardsClaimed ?? false);

    private int LastIndex => _achievementDatas.Count - 1;

    private bool IsBeyondRows => _saveData.index > LastIndex;

    /// <summary>The group of the rows, or null when the factory has no mission for the running row (logged; the state stays).</summary>
    internal static AchievementGroup? Create(int groupId, List<AchievementData> rows, SaveData saveData, MissionFactory missionFactory)
    {
        var group = new AchievementGroup(groupId, rows, saveData, missionFactory);
        return group.StartCurrentMission() ? group : null;
    }

    /// <summary>Claims the running mission when it is claimable, and runs the next row.</summary>
    public void Complete(PlayerAction playerAction)
    {
        if (_currentMission is not { IsRewardsClaimable: true } mission || IsBeyondRows)
            return;
        _progressSubscription?.Dispose();
        mission.Claim(playerAction);
        if (_saveData.index < LastIndex)
        {
            MoveOn();
            StartCurrentMission();
        }
        else
        {
            RedDot.SetNotified(_badgePath, mission.IsRewardsClaimable);
        }
    }

    public void Dispose()
    {
        _progressSubscription?.Dispose();
        _currentMission?.Dispose();
    }

    private void MoveOn()
    {
        _saveData.index++;
        _saveData.mission = new Mission.SaveData();
    }

    private bool StartCurrentMission()
    {
        _progressSubscription?.Dispose();
        _currentMission?.Dispose();
        var row = _achievementDatas[Math.Min(_saveData.index, LastIndex)];
        var data = row.MissionData;
        // Past the rows the last mission stands as claimed, on a state of its own, so nothing is granted again.
        var state = IsBeyondRows ? new Mission.SaveData { isRewardsClaimed = true, progress = new(data.objective) } : _saveData.mission;
        _currentMission = _missionFactory.Create(data, state);
        if (_currentMission is null)
        {
            Platform.Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Achievement group {_groupId}: no mission class for mission {data.id} of type {(int)data.type}; the group is left out."));
            return false;
        }
        _currentMission.Start();
        var mission = _currentMission;
        _progressSubscription = mission.Progress.Subscribe(this, (_, group) => RedDot.SetNotified(group._badgePath, mission.IsRewardsClaimable));
        return true;
    }

    public sealed class SaveData
    {
        public int index;
        public Mission.SaveData? mission;
    }
}

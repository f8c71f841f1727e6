using System.Numerics;
using Tessik.Vintra.Config;
using Tessik.Vintra.Events;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Quests;

/// <summary>One mission row of a quest board: the mission and the points it is worth.</summary>
public struct PeriodicQuestMissionData
{
    [CSVColumn] public int id;
    [CSVColumn] public MissionType type;
    [CSVColumn] public int var;
    [CSVColumn] public BigInteger objective;
    [CSVColumn] public int point;

    /// <summary>The row's mission; board missions grant no properties themselves.</summary>
    public readonly MissionData GetMissionData() => new(id, type, var, objective, []);
}

/// <summary>One reward tier of a quest board, as read from its table and as the board keeps it.</summary>
public sealed class PeriodicQuestReward
{
    [CSVColumn] public int requiredPoint;
    [CSVColumn] public PropertyTypeGroup rewardTypeGroup;
    [CSVColumn] public int rewardTypeId;
    [CSVColumn] public BigInteger rewardAmount;

    public State RewardState { get; internal set; }

    public Property Reward => new(rewardTypeGroup, rewardTypeId, rewardAmount);

    public enum State
    {
        Locked = 0,
        Claimable = 1,
        Claimed = 2,
    }
}

/// <summary>A mission on a board and its points.</summary>
public sealed class PeriodicMission(Mission mission, int questPoint)
{
    public Mission Mission { get; } = mission;

    public int QuestPoint { get; } = questPoint;

    public bool IsCompleted => Mission.IsRewardsClaimed;

    /// <summary>Claims the mission without adding its points; the board's own complete adds them.</summary>
    public void Complete(PlayerAction playerAction) => Mission.Claim(playerAction);
}

public interface IPeriodicQuestDataProvider
{
    List<PeriodicQuestReward> GetRewards();

    List<PeriodicQuestMissionData> GetMissions();
}

/// <summary>The tables of a period; a monthly board reads the weekly ones.</summary>
public sealed class DefaultPeriodicQuestDataProvider(ResetPeriod resetPeriod) : IPeriodicQuestDataProvider
{
    public List<PeriodicQuestReward> GetRewards() =>
        Rows.Of<PeriodicQuestReward>(resetPeriod == ResetPeriod.Daily ? "quest_rewards_daily" : "quest_rewards_weekly");

    public List<PeriodicQuestMissionData> GetMissions() =>
        Rows.Of<PeriodicQuestMissionData>(resetPeriod == ResetPeriod.Daily ? "quest_missions_daily" : "quest_missions_weekly");
}

/// <summary>The badge roots of the quest boards.</summary>
public sealed class PeriodicQuestConfig : VintraConfig
{
    public string dailyQuestRedDotPath { get; set; } = "";

    public string weeklyQuestRedDotPath { get; set; } = "";

    public string GetRedDotPath(ResetPeriod resetPeriod) => resetPeriod == ResetPeriod.Daily ? dailyQuestRedDotPath : weeklyQuestRedDotPath;
}

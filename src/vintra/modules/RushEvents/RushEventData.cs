using Tessik.Vintra.Properties;

namespace Tessik.Vintra.RushEvents;

public struct RushEventMissionData
{
    public int objective;
    public List<Property> rewards;
}

public struct RushEventMissionGroupData
{
    public int totalRound;
    public List<Property> roundRewards;
    public List<RushEventMissionData> missionDatas;
    public string leaderboardName;
}

public struct RushEventPackageData
{
    public int id;
    public string packageId;
    public bool isFree;
    public int limit;
}

public struct RushEventPackageGroupData
{
    public List<RushEventPackageData> packageDatas;
}

/// <summary>One rush-event definition: the player action it counts, its mission ladder and its packages.</summary>
public struct RushEventData
{
    public string targetAction;
    public RushEventMissionGroupData missionGroupData;
    public RushEventPackageGroupData packageGroupData;
}

/// <summary>Reports amounts of the game's player actions, by action name.</summary>
public interface IRushEventProgressHandler
{
    R3.Observable<(string action, int progress)> OnProgressAdded { get; }
}

/// <summary>Connects rush events to a leaderboard: the event's total progress is the player's score.</summary>
public interface IRushEventLeaderboardAdapter
{
    Task UpdateScore(RushEvent rushEvent);

    Task<Tessik.Pardel.Leaderboard> GetLeaderboard(RushEvent rushEvent);

    Task<List<Tessik.Pardel.LeaderboardReward>> GetRewardTable(RushEvent rushEvent);
}

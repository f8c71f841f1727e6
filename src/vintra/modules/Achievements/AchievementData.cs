using System.Numerics;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Achievements;

/// <summary>One row of "achievements": a mission at a position of its group's chain.</summary>
public struct AchievementData
{
    [CSVColumn] public int group;
    [CSVColumn] public int order;
    [CSVColumn] public MissionType type;
    [CSVColumn] public int var;
    [CSVColumn] public BigInteger objective;
    [CSVColumn] public string rewardTypeAlias;
    [CSVColumn] public BigInteger rewardAmount;

    /// <summary>The row's mission, id group × 10000 + order; a new value on each read.</summary>
    public readonly MissionData MissionData =>
        new(group * 10000 + order, type, var, objective, [new Property(rewardTypeAlias, rewardAmount)]);
}

public interface IAchievementDataProvider
{
    List<AchievementData> GetAchievementDatas();
}

public sealed class DefaultAchievementDataProvider : IAchievementDataProvider
{
    public const string TableName = "achievements";

    public List<AchievementData> GetAchievementDatas() => Rows.Of<AchievementData>(TableName);
}

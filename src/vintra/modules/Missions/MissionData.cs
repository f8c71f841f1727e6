/*
 * Describes a mission to the code that creates and runs it: its kind, goal, rewards and optional
 * extras. Mission keeps a copy and passes requests for extra data on to GetExtendedData.
 */
using System.Numerics;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Missions;

/// <summary>One mission as its owner describes it.</summary>
public struct MissionData
{
    public int id;
    public MissionType type;
    public int var;
    public BigInteger objective;
    /// <summary>
    /// Copying the struct copies only the reference, so the copies share this list.
    /// </summary>
    public List<Property> rewards;
    public List<IExtendedMissionData>? extendedDatas;

    public MissionData(int id, MissionType type, int var, BigInteger objective, List<Property> rewards,
        List<IExtendedMissionData>? extendedDatas = null)
    {
        this.id = id;
        this.type = type;
        this.var = var;
        this.objective = objective;
        this.rewards = rewards;
        this.extendedDatas = extendedDatas;
    }

    /// <summary>The first extra data that is a <typeparamref name="T"/>, or its default.</summary>
    public readonly T? GetExtendedData<T>()
    {
        if (extendedDatas is null)
            return default;
        // List order decides: of two entries that are both a T, the earlier one is returned.
        foreach (var data in extendedDatas)
            if (data is T found)
                return found;
        return default;
    }
}

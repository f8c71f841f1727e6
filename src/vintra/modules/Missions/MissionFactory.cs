using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Missions;

/// <summary>
/// Makes the mission class of a kind. The classes are those registered with <see cref="TypeUtility"/>
/// that derive from <see cref="Mission"/> and carry a <see cref="MissionAttribute"/>; a later class of a
/// kind replaces an earlier one. Nothing is looked up over the loaded assemblies.
/// </summary>
public sealed class MissionFactory
{
    private readonly Container _container;
    private readonly PropertyManager _propertyManager;
    private readonly Dictionary<MissionType, Type> _missionTypes = [];

    public MissionFactory(Container container, PropertyManager propertyManager)
    {
        _container = container;
        _propertyManager = propertyManager;
        foreach (var type in TypeUtility.GetDerivedTypes(typeof(Mission)))
            if (!type.IsAbstract && type.GetCustomAttributes(typeof(MissionAttribute), inherit: true) is [MissionAttribute attribute, ..])
                _missionTypes[attribute.MissionType] = type;
    }

    /// <summary>A new mission of the data's kind, not started; null for a kind without a class.</summary>
    public Mission? Create(MissionData missionData, Mission.SaveData? missionSaveData)
    {
        if (!_missionTypes.TryGetValue(missionData.type, out var type))
            return null;
        return _container.Instantiate(type, missionData, _propertyManager, missionSaveData ?? new Mission.SaveData()) as Mission;
    }
}

using Tessik.Brenvik.Stage.Grid;
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>The passives that cover one tile, by id.</summary>
public sealed class SpawnerPassiveContainer(Spawner spawner)
{
    private readonly Spawner _spawner = spawner;
    private readonly Dictionary<string, List<Passive>> _passiveDic = new(StringComparer.Ordinal);

    /// <summary>Upgrades what stands on the tile at the cast, whatever the owners.</summary>
    public void AddPassive(Passive passive)
    {
        if (!_passiveDic.TryGetValue(passive.PassiveId, out var list))
            _passiveDic[passive.PassiveId] = list = [];
        _spawner.Building?.UpdatePerformance(passive);
        list.Add(passive);
    }

    /// <summary>Downgrades the tile's building only when this passive upgraded it.</summary>
    public void RemovePassive(Passive passive)
    {
        if (!_passiveDic.TryGetValue(passive.PassiveId, out var list))
        {
            Platform.Log.Warning("Passive with ID " + passive.PassiveId + " not found in SpawnerPassiveContainer.");
            return;
        }
        list.Remove(passive);
        if (list.Count == 0)
            _passiveDic.Remove(passive.PassiveId);
        _spawner.Building?.DowngradePerformance(passive);
    }

    /// <summary>A building set on the tile is upgraded by the covering passives of the tile's owner only.</summary>
    public void ActivePassives()
    {
        if (_spawner.Building is not { } building)
            return;
        // By pairs: the values' collection would be made at the first look.
        foreach (var (_, list) in _passiveDic)
            foreach (var passive in list)
                if (passive.OwnerType == _spawner.CurrentOwner)
                    building.UpdatePerformance(passive);
    }
}

using System.Numerics;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>
/// A statue's area: one trigger group of tile boxes. It counts the villagers of the statue's side
/// inside and tells the passive when one comes in or goes out.
/// </summary>
public sealed class VillagerTracker : Component, ITriggerHandler
{
    public BoxGroup area = null!;

    public readonly List<Villager> villagerInSpawner = [];

    private Action<Villager>? _villagerAdded;
    private Action<Villager>? _villagerRemoved;
    private Spawner? _spawner;

    public void Init(Spawner spawner, Action<Villager> added, Action<Villager> removed)
    {
        _spawner = spawner;
        _villagerAdded = added;
        _villagerRemoved = removed;
    }

    /// <summary>Drops the boxes and the counted villagers before a new cast.</summary>
    public void Clear()
    {
        if (area.Count > 0)
        {
            // A group cannot drop boxes: a new, empty one takes the old one's place.
            Node.RemoveComponent(area);
            area = Node.AddComponent(new BoxGroup { IsTrigger = true });
        }
        villagerInSpawner.Clear();
    }

    public void CreateCrossColliders(Vector2 tilePosition) =>
        area.AddBox(tilePosition - Node.Position, Vector2.One);

    public void OnTriggerEnter(Contact contact)
    {
        if (_spawner is null || contact.Circle.Node.GetComponent<Villager>() is not { } villager)
            return;
        if (villagerInSpawner.Contains(villager) || villager.ownerType != _spawner.CurrentOwner)
            return;
        villagerInSpawner.Add(villager);
        _villagerAdded?.Invoke(villager);
    }

    public void OnTriggerExit(Contact contact)
    {
        if (_spawner is null || contact.Circle.Node.GetComponent<Villager>() is not { } villager)
            return;
        if (villager.ownerType != _spawner.CurrentOwner || !villagerInSpawner.Remove(villager))
            return;
        _villagerRemoved?.Invoke(villager);
    }
}

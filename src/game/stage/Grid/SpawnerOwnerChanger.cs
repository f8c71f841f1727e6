using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;

namespace Tessik.Brenvik.Stage.Grid;

/// <summary>The tile's body while one owner holds it. Its contact ends are the captures.</summary>
public sealed class SpawnerOwnerChanger : Component, IContactHandler
{
    public OwnerType ownerType;
    public BoxCollider boxCollider = null!;

    private Action<Villager>? _onChange;
    private Spawner? _spawner;

    public OwnerType CurrentOwner => ownerType;

    public BoxCollider BoxCollider => boxCollider;

    public void Init(Action<Villager> onChange, Spawner spawner)
    {
        _onChange = onChange;
        _spawner = spawner;
    }

    /// <summary>Shows this changer when it stands for <paramref name="owner"/>, hides it otherwise.</summary>
    public bool EnableCheck(OwnerType owner)
    {
        var match = owner == ownerType;
        if (Node.ActiveSelf != match)
            Node.SetActive(match);
        return match;
    }

    public void OnContactBegin(Contact contact)
    {
    }

    public void OnContactEnd(Contact contact)
    {
        // An end caused by a switch-off (a villager sent home or released) is no bounce and captures nothing.
        if (contact.BySwitchOff || !Node.ActiveInHierarchy)
            return;
        if (contact.Circle.Node.GetComponent<Villager>() is { } villager)
            _onChange?.Invoke(villager);
    }
}

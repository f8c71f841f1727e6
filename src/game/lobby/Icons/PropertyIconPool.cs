using System.Numerics;
using Tessik.Brenvik.Equipments;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Config;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>
/// Hands out property and equipment icons and takes them back for reuse: one queue of idle icons per
/// template, new icons only when a queue is empty, none ever destroyed. Idle icons wait under a holder
/// that belongs to no scene, so they outlive every scene and are neither drawn nor updated.
/// </summary>
public sealed class PropertyIconPool
{
    public const float DefaultIconSize = 160f;

    private readonly Container _container;
    private readonly EquipmentSystem _equipmentSystem;
    private readonly Dictionary<string, Queue<PropertyIcon>> _pools = new(StringComparer.Ordinal);
    private readonly Node _poolParent;

    public PropertyIconPool(Container container, EquipmentSystem equipmentSystem)
    {
        _container = container;
        _equipmentSystem = equipmentSystem;
        _poolParent = new Node("PropertyIconPool");
        _poolParent.SetActive(false);
        Config = VintraConfig.Get<PropertyIconConfig>()
            ?? throw new InvalidOperationException("The configuration asset PropertyIconConfig is missing.");
    }

    public PropertyIconConfig Config { get; }

    public static Vector2 DefaultSize => new(DefaultIconSize, DefaultIconSize);

    /// <summary>Idle icons per template, for tests and the bench.</summary>
    internal int IdleCount(string template) => _pools.TryGetValue(template, out var queue) ? queue.Count : 0;

    /// <summary>The hidden holder of idle icons.</summary>
    internal Node PoolParent => _poolParent;

    /// <summary>An icon at 160 x 160; a property of the group Equipment shows as an equipment icon of a display item.</summary>
    public PropertyIcon Get(Property property, Node parent)
    {
        var type = property.type ?? throw new ArgumentException("The property has no type.", nameof(property));
        if (type.group == PropertyTypeGroup.Equipment)
            return Get(_equipmentSystem.CreateEquipment(property), parent, DefaultSize, EquipmentIconState.ETC);
        return Get(property, parent, DefaultSize);
    }

    public EquipmentIcon Get(Equipment equipment, Node parent, EquipmentIconState state = EquipmentIconState.ETC) =>
        Get(equipment, parent, DefaultSize, state);

    public EquipmentIcon Get(Equipment equipment, Node parent, Vector2 size, EquipmentIconState state = EquipmentIconState.ETC)
    {
        var type = equipment.ToPropertyType;
        var icon = GetOrCreateIcon<EquipmentIcon>(Config.GetPropertyIconTemplate(type.group), parent);
        icon.SetEquipmentIcon(equipment, new Property(type, 1, false), size, state);
        return icon;
    }

    /// <summary>Clears the icon and queues it again under the template of its property's group.</summary>
    public void Remove(PropertyIcon icon)
    {
        // The group is read before the clear, which forgets nothing of the property but may in a subclass.
        var group = icon.Property?.type?.group ?? PropertyTypeGroup.Default;
        icon.Clear();
        icon.Node.SetActive(true);
        icon.Node.SetParent(_poolParent);
        _pools[Config.GetPropertyIconTemplate(group)].Enqueue(icon);
    }

    /// <summary>
    /// Fills an icon again where it stands: what handing it back and taking it again under the same parent
    /// does, but for the moves between parents, which switch all of its parts off and on again.
    /// </summary>
    public void Refill(EquipmentIcon icon, Equipment equipment, EquipmentIconState state)
    {
        icon.Clear();
        icon.Node.SetActive(true);
        Place(icon);
        icon.SetEquipmentIcon(equipment, new Property(equipment.ToPropertyType, 1, false), DefaultSize, state);
    }

    private PropertyIcon Get(Property property, Node parent, Vector2 size)
    {
        var icon = GetOrCreateIcon<PropertyIcon>(Config.GetPropertyIconTemplate(property.type!.group), parent);
        icon.Set(property, size);
        return icon;
    }

    private T GetOrCreateIcon<T>(string template, Node parent) where T : PropertyIcon
    {
        if (!_pools.TryGetValue(template, out var queue))
            _pools[template] = queue = new Queue<PropertyIcon>();
        if (queue.Count == 0)
        {
            var node = _container.InstantiateTemplate(template, _poolParent);
            var made = node.GetComponent<PropertyIcon>()
                ?? throw new InvalidOperationException($"Template '{template}' has no PropertyIcon on its root.");
            made.LinkPool(this);
            node.LocalScale = Vector2.One;
            queue.Enqueue(made);
        }
        var icon = (T)queue.Dequeue();
        icon.Node.SetParent(parent);
        Place(icon);
        return icon;
    }

    private static void Place(PropertyIcon icon)
    {
        icon.Node.LocalScale = Vector2.One;
        icon.Node.LocalPosition = Vector2.Zero;
        // A UI node's place is its rectangle: centred in the new parent, whatever a grid made of it before.
        var rect = icon.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }
}

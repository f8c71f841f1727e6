using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Equipments;

/// <summary>The fixed facts of equipment: the parts in walking order, its property group and its two level currencies.</summary>
public static class EquipmentConfigs
{
    public static IReadOnlyList<EquipmentPart> Parts { get; } =
        [EquipmentPart.Weapon, EquipmentPart.Body, EquipmentPart.Ring, EquipmentPart.Accessories];

    public const PropertyTypeGroup PropertyTypeGroup = Tessik.Vintra.Properties.PropertyTypeGroup.Equipment;

    public static PropertyType GetLevelUpCostPropertyType => PropertyType.Get(PropertyTypeAlias.EquipmentStone);

    public static PropertyType GetStatLevelUpPropertyType => PropertyType.Get(PropertyTypeAlias.EquipmentScroll);

    public const int GetMaxRarity = 15;

    /// <summary>Ring and Accessories are worn twice, the others once.</summary>
    public static int SlotCount(EquipmentPart part) => part is EquipmentPart.Ring or EquipmentPart.Accessories ? 2 : 1;
}

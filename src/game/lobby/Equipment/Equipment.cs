using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.Equipments;

/// <summary>An owned item: a type of the catalogue and a uid kept in the save. Its level is its part's.</summary>
public sealed class Equipment(Equipment.SaveData saveData, EquipmentType type)
{
    public EquipmentType Type { get; } = type;

    /// <summary>True while a slot holds the item; set by the slots only.</summary>
    public bool IsEquipped { get; internal set; }

    /// <summary>The item's record, the same object as in the equipment save.</summary>
    public SaveData Record { get; } = saveData;

    /// <summary>1 .. 2147483646 for an owned item; 0 for one that is only shown.</summary>
    public int UID => Record.uid;

    public PropertyType ToPropertyType => PropertyType.Get(EquipmentConfigs.PropertyTypeGroup, Type.TypeId);

    /// <summary>Whether this item may be consumed when <paramref name="other"/>, the main item, is merged.</summary>
    public bool IsIngredientOf(Equipment other)
    {
        if (ReferenceEquals(this, other) || other.Type.Next is null || Type.Part != other.Type.Part)
            return false;
        var rule = other.Type.RarityData;
        if (Type.Rarity != rule.requiredRarity)
            return false;
        return rule.requiredSource != EquipmentRequiredSource.SameEquipment || Type.Set == other.Type.Set;
    }

    public override string ToString() => $"{Type} #{UID}";

    public sealed class SaveData
    {
        public int typeId;
        public int uid;
    }

    public sealed class Factory(EquipmentDatabase equipmentDatabase)
    {
        public EquipmentDatabase Database { get; } = equipmentDatabase;

        public Equipment Create(SaveData saveData) => new(saveData, Database.GetTypeData(saveData.typeId));
    }
}

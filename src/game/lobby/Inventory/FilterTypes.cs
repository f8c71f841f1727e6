namespace Tessik.Brenvik.Lobby.Inventory;

/// <summary>The order of the equipment screen's inventory.</summary>
public enum OrderFilterType
{
    Rarity = 0,
    Part = 1,
}

/// <summary>The merge screen's part filter; 1 to 4 equal the parts of the same names.</summary>
public enum PartFilterType
{
    All = 0,
    Weapon = 1,
    Body = 2,
    Ring = 3,
    Accessories = 4,
}

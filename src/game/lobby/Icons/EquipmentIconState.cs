namespace Tessik.Brenvik.Lobby.Icons;

/// <summary>Where an equipment icon is used; it decides the icon's badges and the item popup's buttons.</summary>
public enum EquipmentIconState
{
    /// <summary>The equipment screen's inventory.</summary>
    Inventory = 0,

    /// <summary>A part slot card of the equipment screen.</summary>
    Slot = 1,

    /// <summary>The merge screen's inventory.</summary>
    Merge = 2,

    /// <summary>Everywhere else: the item popup, merge slots and previews, flying copies, rewards.</summary>
    ETC = 3,
}

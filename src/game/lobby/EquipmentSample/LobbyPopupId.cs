namespace Tessik.Brenvik.EquipmentSample;

/// <summary>The lobby's screens; each member's name is the name of its view configuration.</summary>
public enum LobbyPopupId
{
    EquipmentPopupConfig = 0,
    EquipmentMergePopupConfig = 1,
    EquipmentInfoPopupConfig = 2,
    ItemObtainedPopupConfig = 3,
}

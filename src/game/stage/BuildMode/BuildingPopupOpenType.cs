namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>Who opened the building popup: a drag (position in window pixels) or a standing building (position in the world).</summary>
public enum BuildingPopupOpenType
{
    DraggingBuilding = 0,
    Building = 1,
}

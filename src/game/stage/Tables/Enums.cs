namespace Tessik.Brenvik.Stage.Tables;

/// <summary>The side of a tile, a building (its tile's), a villager or a shooter.</summary>
public enum OwnerType
{
    Player = 0,
    Enemy = 1,
    Neutral = 2,
}

public enum BuildingGroupType
{
    None = 0,
    House = 1,
    Rock = 2,
    Tree = 3,
    Castle = 4,
    Bank = 5,
    Market = 6,
    WheatField = 7,
    Windmill = 8,
    Tower = 9,
    DirectionSign = 10,
    ArmsMarket = 11,
    FarmerHouse = 12,
    ArcherTrainingCenter = 13,
    ArcherStatue = 14,
    CavalrymanStatue = 15,
}

/// <summary>When a building acts.</summary>
public enum TriggerTiming
{
    None = 0,
    OnSpawn = 1,
    OnCollision = 2,
    Auto = 3,
}

/// <summary>Authored with the rows; the stage does not read it.</summary>
public enum SpawnPointType
{
    Soil = 0,
    Rampart = 1,
}

public enum VillagerType
{
    Normal = 0,
    Lord = 1,
    Archer = 2,
    Building = 3,
}

public enum AttackObjectSpeedType
{
    Speed = 0,
    Time = 1,
}

public enum FireType
{
    Normal = 0,
    Howitzer = 1,
}

public enum Direction
{
    Right = 0,
    Down = 1,
    Left = 2,
    Up = 3,
}

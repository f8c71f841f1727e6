namespace Tessik.Brenvik.Stage.Passives;

/// <summary>The top house's: the houses next to it send more villagers.</summary>
public sealed class HousePassive : RangePassive;

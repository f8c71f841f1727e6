namespace Tessik.Brenvik.Stage.Passives;

/// <summary>The top castle's: the houses around it send more villagers.</summary>
public sealed class CastlePassive : RangePassive;

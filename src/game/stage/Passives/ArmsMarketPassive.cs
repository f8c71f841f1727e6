namespace Tessik.Brenvik.Stage.Passives;

/// <summary>The towers around an arms market shoot more arrows.</summary>
public sealed class ArmsMarketPassive : RangePassive;

using Tessik.Brenvik.Stage.Tables;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>
/// How one scripted stage ended: the winner, the tick it ended on, the player's share then, whether a castle
/// fell, the buildings placed, the lowest HP (in percent) that any castle of each side came down to, the
/// gold left, and the hash of the rule state over all its ticks.
/// </summary>
public readonly record struct BalanceOutcome(
    OwnerType Winner, int EndTick, int Share, bool ByCastle, int Placed, int LowestPlayerCastle, int LowestEnemyCastle, int Gold,
    ulong Hash);

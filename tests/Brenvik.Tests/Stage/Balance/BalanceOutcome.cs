using Tessik.Brenvik.Stage.Tables;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>How one scripted stage ended: the winner, the tick it ended on, the player's share then, and whether a castle fell.</summary>
public readonly record struct BalanceOutcome(OwnerType Winner, int EndTick, int Share, bool ByCastle, int Placed);

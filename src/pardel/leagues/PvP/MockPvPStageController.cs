namespace Tessik.Pardel.Leagues;

/// <summary>A fight that the player always wins at once; it remembers the last opponent.</summary>
public sealed class MockPvPStageController<TPlayerData> : IPvPStageController<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    public PvPOpponentEntry<TPlayerData>? OpponentEntry { get; set; }

    public Task<bool> PlayPvP(PvPOpponentEntry<TPlayerData> opponent)
    {
        OpponentEntry = opponent;
        return Task.FromResult(true);
    }
}

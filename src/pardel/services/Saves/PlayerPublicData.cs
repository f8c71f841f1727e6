namespace Tessik.Pardel;

/// <summary>What other players may see of a player; the game's subclass defines its power.</summary>
public abstract class PlayerPublicData
{
    public abstract int Power { get; }
}

/// <summary>The local player's public data, for the features that show it to others.</summary>
public interface IMyPublicDataProvider
{
    PlayerPublicData GetPlayerPublicData();
}

namespace Tessik.Pardel.Leagues;

/// <summary>A bot made by the game's generator; its public data is made locally, never fetched.</summary>
public abstract class LeagueBot<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    public abstract TPlayerData GetPlayerData();
}

/// <summary>The game's maker of bots. The servers pass the bot's nickname as the seed; the offline server's rows carry none.</summary>
public interface ILeagueBotDataGenerator<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    LeagueBot<TPlayerData> GetBot(string? seed);
}

/// <summary>The game's fight against one opponent; true when the player won.</summary>
public interface IPvPStageController<TPlayerData>
    where TPlayerData : PlayerPublicData
{
    Task<bool> PlayPvP(PvPOpponentEntry<TPlayerData> opponent);
}

/*
 * Maps a passive id to a fresh, unshared passive object. The object is bare until its Init is
 * called, which sets its table row, grid and caster and injects it into the tiles.
 */
using Tessik.Engine.Platform;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>A new passive object for a passive id.</summary>
public static class BuildingPassiveContainer
{
    public static Passive? GetPassive(string id)
    {
        switch (id)
        {
            case "Castle_3":
                return new CastlePassive();
            case "Bank_1":
                return new BankPassive();
            case "House_3":
                return new HousePassive();
            case "ArmsMarket":
                return new ArmsMarketPassive();
            case "CavalrymanStatue":
                return new CavalrymanStatuePassive();
            case "ArcherStatue":
                return new ArcherStatuePassive();
            default:
                Platform.Log.Error("Passive with id " + id + " not found.");
                return null;
        }
    }

    /// <summary>
    /// Repeats the ids of the switch in GetPassive: an id added only here would pass this test, yet
    /// get null and a logged error there.
    /// </summary>
    public static bool Exists(string id) => id is "Castle_3" or "Bank_1" or "House_3" or "ArmsMarket" or "CavalrymanStatue" or "ArcherStatue";
}

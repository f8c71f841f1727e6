using Tessik.Vintra.Properties;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.SeasonPasses;

public interface ISeasonPassDatabase
{
    /// <summary>The first season, by end date, that has not ended on <paramref name="today"/>, with its nodes; null when all have ended.</summary>
    SeasonPassData? GetCurrentSeasonPassData(GameDate today);

    PropertyTypeGroup GetSeasonPassTypeGroup();

    string GetRedDotPath();
}

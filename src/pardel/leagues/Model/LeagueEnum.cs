namespace Tessik.Pardel.Leagues;

/// <summary>A league's tier. The backend's tier number is the value; <see cref="Bronze"/> stands in wherever a tier is missing.</summary>
public enum LeagueEnum
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
}

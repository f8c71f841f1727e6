using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around LeagueSeasonDto.</summary>
/// <remarks>Returned by LeagueApi.GetLeagueSeason.</remarks>
[DataContract(Name = "RootLeagueSeasonDto")]
public class RootLeagueSeasonDto(Error? error = null, LeagueSeasonDto? data = null) : RootEnvelope<LeagueSeasonDto>(error, data);

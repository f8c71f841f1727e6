using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseLeagueSeasonDtoVoid.</summary>
/// <remarks>Returned by LeagueApi.GetLeagueSeasons.</remarks>
[DataContract(Name = "RootPageResponseLeagueSeasonDtoVoid")]
public class RootPageResponseLeagueSeasonDtoVoid(Error? error = null, PageResponseLeagueSeasonDtoVoid? data = null) : RootEnvelope<PageResponseLeagueSeasonDtoVoid>(error, data);

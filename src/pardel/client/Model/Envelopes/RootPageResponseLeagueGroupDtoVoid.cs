using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseLeagueGroupDtoVoid.</summary>
/// <remarks>Returned by LeagueApi.GetLeagueGroups.</remarks>
[DataContract(Name = "RootPageResponseLeagueGroupDtoVoid")]
public class RootPageResponseLeagueGroupDtoVoid(Error? error = null, PageResponseLeagueGroupDtoVoid? data = null) : RootEnvelope<PageResponseLeagueGroupDtoVoid>(error, data);

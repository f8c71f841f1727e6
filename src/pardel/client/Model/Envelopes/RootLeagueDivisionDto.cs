using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around LeagueDivisionDto.</summary>
/// <remarks>Returned by LeagueApi.GetPlayerLeagueDivision, JoinLeagueSeason.</remarks>
[DataContract(Name = "RootLeagueDivisionDto")]
public class RootLeagueDivisionDto(Error? error = null, LeagueDivisionDto? data = null) : RootEnvelope<LeagueDivisionDto>(error, data);

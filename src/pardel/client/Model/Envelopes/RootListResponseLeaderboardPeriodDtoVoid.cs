using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseLeaderboardPeriodDtoVoid.</summary>
/// <remarks>Returned by LeaderboardApi.GetLeaderboardPeriods.</remarks>
[DataContract(Name = "RootListResponseLeaderboardPeriodDtoVoid")]
public class RootListResponseLeaderboardPeriodDtoVoid(Error? error = null, ListResponseLeaderboardPeriodDtoVoid? data = null) : RootEnvelope<ListResponseLeaderboardPeriodDtoVoid>(error, data);

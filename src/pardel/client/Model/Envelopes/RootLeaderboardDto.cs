using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around LeaderboardDto.</summary>
/// <remarks>Returned by LeaderboardApi.GetLeaderboard.</remarks>
[DataContract(Name = "RootLeaderboardDto")]
public class RootLeaderboardDto(Error? error = null, LeaderboardDto? data = null) : RootEnvelope<LeaderboardDto>(error, data);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PageResponseLeaderboardDtoVoid.</summary>
/// <remarks>Returned by LeaderboardApi.GetLeaderboards.</remarks>
[DataContract(Name = "RootPageResponseLeaderboardDtoVoid")]
public class RootPageResponseLeaderboardDtoVoid(Error? error = null, PageResponseLeaderboardDtoVoid? data = null) : RootEnvelope<PageResponseLeaderboardDtoVoid>(error, data);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around LeaderboardPeriodRecordDto.</summary>
/// <remarks>Returned by LeaderboardApi.UpdateLeaderboardPeriodRecord; LeagueApi.UpdateDivisionRecord.</remarks>
[DataContract(Name = "RootLeaderboardPeriodRecordDto")]
public class RootLeaderboardPeriodRecordDto(Error? error = null, LeaderboardPeriodRecordDto? data = null) : RootEnvelope<LeaderboardPeriodRecordDto>(error, data);

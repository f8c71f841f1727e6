using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto.</summary>
/// <remarks>Returned by LeaderboardApi.GetRandomAdjacentParticipants, QueryLeaderboardPeriod, QueryParticipantLeaderboard.</remarks>
[DataContract(Name = "RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto")]
public class RootListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto(Error? error = null, ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto? data = null) : RootEnvelope<ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto>(error, data);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeaderboardPeriodRecordDto items with LeaderboardPeriodQueryMetaDto.</summary>
[DataContract(Name = "ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto")]
public class ListResponseLeaderboardPeriodRecordDtoLeaderboardPeriodQueryMetaDto(object? content = null, LeaderboardPeriodQueryMetaDto? meta = null) : ListEnvelope<LeaderboardPeriodQueryMetaDto>(content, meta);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of LeaderboardPeriodDto items.</summary>
[DataContract(Name = "ListResponseLeaderboardPeriodDtoVoid")]
public class ListResponseLeaderboardPeriodDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of LeaderboardDto items.</summary>
[DataContract(Name = "PageResponseLeaderboardDtoVoid")]
public class PageResponseLeaderboardDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

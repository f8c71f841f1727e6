using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of LeagueGroupDto items.</summary>
[DataContract(Name = "PageResponseLeagueGroupDtoVoid")]
public class PageResponseLeagueGroupDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

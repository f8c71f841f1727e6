using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of LeagueSeasonDto items.</summary>
[DataContract(Name = "PageResponseLeagueSeasonDtoVoid")]
public class PageResponseLeagueSeasonDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

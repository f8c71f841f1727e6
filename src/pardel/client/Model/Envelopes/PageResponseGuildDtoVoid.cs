using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of GuildDto items.</summary>
[DataContract(Name = "PageResponseGuildDtoVoid")]
public class PageResponseGuildDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

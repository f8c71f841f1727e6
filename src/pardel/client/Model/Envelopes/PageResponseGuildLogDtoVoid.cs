using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of GuildLogDto items.</summary>
[DataContract(Name = "PageResponseGuildLogDtoVoid")]
public class PageResponseGuildLogDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

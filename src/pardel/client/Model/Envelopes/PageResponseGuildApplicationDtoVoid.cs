using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One page of GuildApplicationDto items.</summary>
[DataContract(Name = "PageResponseGuildApplicationDtoVoid")]
public class PageResponseGuildApplicationDtoVoid(object? content = null, PageMeta? page = null, object? meta = null) : PageEnvelope(content, page, meta);

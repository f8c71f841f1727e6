using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of AnnouncementDto items.</summary>
[DataContract(Name = "ListResponseAnnouncementDtoVoid")]
public class ListResponseAnnouncementDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);

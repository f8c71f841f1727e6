using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around AnnouncementDto.</summary>
/// <remarks>Returned by AnnouncementApi.GetAnnouncement.</remarks>
[DataContract(Name = "RootAnnouncementDto")]
public class RootAnnouncementDto(Error? error = null, AnnouncementDto? data = null) : RootEnvelope<AnnouncementDto>(error, data);

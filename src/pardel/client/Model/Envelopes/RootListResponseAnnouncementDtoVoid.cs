using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseAnnouncementDtoVoid.</summary>
/// <remarks>Returned by AnnouncementApi.GetAnnouncements.</remarks>
[DataContract(Name = "RootListResponseAnnouncementDtoVoid")]
public class RootListResponseAnnouncementDtoVoid(Error? error = null, ListResponseAnnouncementDtoVoid? data = null) : RootEnvelope<ListResponseAnnouncementDtoVoid>(error, data);

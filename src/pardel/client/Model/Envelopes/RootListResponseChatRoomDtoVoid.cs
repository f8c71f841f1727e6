using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseChatRoomDtoVoid.</summary>
/// <remarks>Returned by ChatApi.GetJoinedChatRooms.</remarks>
[DataContract(Name = "RootListResponseChatRoomDtoVoid")]
public class RootListResponseChatRoomDtoVoid(Error? error = null, ListResponseChatRoomDtoVoid? data = null) : RootEnvelope<ListResponseChatRoomDtoVoid>(error, data);

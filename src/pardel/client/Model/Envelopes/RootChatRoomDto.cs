using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ChatRoomDto.</summary>
/// <remarks>Returned by ChatApi.GetAvailableChatRoom.</remarks>
[DataContract(Name = "RootChatRoomDto")]
public class RootChatRoomDto(Error? error = null, ChatRoomDto? data = null) : RootEnvelope<ChatRoomDto>(error, data);

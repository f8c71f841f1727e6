using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseChatMessageDtoVoid.</summary>
/// <remarks>Returned by ChatApi.GetChatRoomMessages.</remarks>
[DataContract(Name = "RootListResponseChatMessageDtoVoid")]
public class RootListResponseChatMessageDtoVoid(Error? error = null, ListResponseChatMessageDtoVoid? data = null) : RootEnvelope<ListResponseChatMessageDtoVoid>(error, data);

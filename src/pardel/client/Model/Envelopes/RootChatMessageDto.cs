using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ChatMessageDto.</summary>
/// <remarks>Returned by ChatApi.PostMessage.</remarks>
[DataContract(Name = "RootChatMessageDto")]
public class RootChatMessageDto(Error? error = null, ChatMessageDto? data = null) : RootEnvelope<ChatMessageDto>(error, data);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ChatChannelDto.</summary>
/// <remarks>Returned by ChatApi.GetChatChannel.</remarks>
[DataContract(Name = "RootChatChannelDto")]
public class RootChatChannelDto(Error? error = null, ChatChannelDto? data = null) : RootEnvelope<ChatChannelDto>(error, data);

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseChatChannelDtoVoid.</summary>
/// <remarks>Returned by ChatApi.GetChatChannels.</remarks>
[DataContract(Name = "RootListResponseChatChannelDtoVoid")]
public class RootListResponseChatChannelDtoVoid(Error? error = null, ListResponseChatChannelDtoVoid? data = null) : RootEnvelope<ListResponseChatChannelDtoVoid>(error, data);

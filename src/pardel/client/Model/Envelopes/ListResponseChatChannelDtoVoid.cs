using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of ChatChannelDto items.</summary>
[DataContract(Name = "ListResponseChatChannelDtoVoid")]
public class ListResponseChatChannelDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);

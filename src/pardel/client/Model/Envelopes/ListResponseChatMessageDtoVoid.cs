using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of ChatMessageDto items.</summary>
[DataContract(Name = "ListResponseChatMessageDtoVoid")]
public class ListResponseChatMessageDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);

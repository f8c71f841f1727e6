using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>A list of ChatRoomDto items.</summary>
[DataContract(Name = "ListResponseChatRoomDtoVoid")]
public class ListResponseChatRoomDtoVoid(object? content = null, object? meta = null) : ListEnvelope<object>(content, meta);

/*
 * Represents a chat room as received from or written to JSON, tied to its channel by ChatChannelId
 * and optionally carrying the channel object too. Callers construct it through the checking
 * constructor, whereas Json.NET starts from the empty one and fills the properties.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A room of a channel.</summary>
[DataContract(Name = "ChatRoomDto")]
public class ChatRoomDto
{
    /// <summary>
    /// Chosen by Json.NET because of the attribute. A key marked Required.AllowNull must be present
    /// but may hold null, so code reading a received room can still meet a null Id or time.
    /// </summary>
    [JsonConstructor]
    protected ChatRoomDto()
    {
    }

    public ChatRoomDto(
        string? id = null,
        string? chatChannelId = null,
        long? createdAt = null,
        long? updatedAt = null,
        ChatChannelDto? chatChannel = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(ChatRoomDto));
        ChatChannelId = WireRecord.Required(chatChannelId, nameof(chatChannelId), nameof(ChatRoomDto));
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(ChatRoomDto));
        UpdatedAt = WireRecord.Required(updatedAt, nameof(updatedAt), nameof(ChatRoomDto));
        // Stored unchecked and not compared with ChatChannelId. When it is null,
        // DefaultValueHandling.Ignore leaves the key out of the JSON.
        ChatChannel = chatChannel;
    }

    /// <summary>Identity of the room.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Channel that the room belongs to.</summary>
    [JsonProperty("chatChannelId", Order = 2, Required = Required.AllowNull)]
    public string? ChatChannelId { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 3, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>Time of the last change.</summary>
    [JsonProperty("updatedAt", Order = 4, Required = Required.AllowNull)]
    public long? UpdatedAt { get; set; }

    /// <summary>The channel itself, when the server includes it.</summary>
    [JsonProperty("chatChannel", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ChatChannelDto? ChatChannel { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

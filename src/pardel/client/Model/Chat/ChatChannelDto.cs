/*
 * Carries one chat channel between JSON and the program. Newtonsoft.Json creates it through the
 * protected constructor and then fills the properties, while code builds it through the public
 * one, which passes the mandatory reference and nullable values through WireRecord.Required. The
 * property attributes fix the wire names, their order and which members must be present.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A chat channel.</summary>
[DataContract(Name = "ChatChannelDto")]
public class ChatChannelDto
{
    /// <summary>
    /// The attribute makes Newtonsoft.Json choose this constructor over the public one, so reading
    /// does not run the WireRecord.Required calls; presence is then governed by the Required
    /// settings on the properties.
    /// </summary>
    [JsonConstructor]
    protected ChatChannelDto()
    {
    }

    /// <summary>
    /// A default on each parameter lets callers name just what they have, but does not make it
    /// optional: an omitted id, name, roomCapacity, createdAt or updatedAt reaches
    /// WireRecord.Required as null.
    /// </summary>
    public ChatChannelDto(
        string? id = null,
        bool isDefault = false,
        TypeEnum type = default,
        string? name = null,
        string? description = null,
        int? roomCapacity = null,
        int? maxRoomCount = null,
        long? createdAt = null,
        long? updatedAt = null,
        List<ChatRoomDto>? chatRooms = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(ChatChannelDto));
        IsDefault = isDefault;
        Type = type;
        Name = WireRecord.Required(name, nameof(name), nameof(ChatChannelDto));
        Description = description;
        // The nullable parameter lets an omitted capacity arrive as null, distinct from a given 0.
        RoomCapacity = WireRecord.Required(roomCapacity, nameof(roomCapacity), nameof(ChatChannelDto));
        // Null is accepted here, and DefaultValueHandling.Ignore on the property then leaves
        // maxRoomCount out of the JSON.
        MaxRoomCount = maxRoomCount;
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(ChatChannelDto));
        UpdatedAt = WireRecord.Required(updatedAt, nameof(updatedAt), nameof(ChatChannelDto));
        // The list is kept by reference, so later changes the caller makes to it show in this
        // channel.
        ChatRooms = chatRooms;
    }

    /// <summary>Identity of the channel.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Whether this is the default channel.</summary>
    [JsonProperty("isDefault", Order = 3, Required = Required.AllowNull)]
    public bool IsDefault { get; set; }

    /// <summary>Kind of channel.</summary>
    [JsonProperty("type", Order = 1, Required = Required.AllowNull)]
    public TypeEnum Type { get; set; }

    /// <summary>Channel name.</summary>
    [JsonProperty("name", Order = 4, Required = Required.AllowNull)]
    public string? Name { get; set; }

    /// <summary>Description.</summary>
    [JsonProperty("description", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Description { get; set; }

    /// <summary>Most players in one room.</summary>
    [JsonProperty("roomCapacity", Order = 6, Required = Required.AllowNull)]
    public int? RoomCapacity { get; set; }

    /// <summary>Most rooms in the channel.</summary>
    [JsonProperty("maxRoomCount", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? MaxRoomCount { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 8, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>Time of the last change.</summary>
    [JsonProperty("updatedAt", Order = 9, Required = Required.AllowNull)]
    public long? UpdatedAt { get; set; }

    /// <summary>The channel's rooms.</summary>
    [JsonProperty("chatRooms", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<ChatRoomDto>? ChatRooms { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// Values start at 1, so default(TypeEnum), which is 0, equals no named member and an omitted
    /// type is not mistaken for PUBLIC.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum TypeEnum
    {
        [EnumMember(Value = "PUBLIC")]
        PUBLIC = 1,
        [EnumMember(Value = "PRIVATE")]
        PRIVATE = 2,
        [EnumMember(Value = "GROUP")]
        GROUP = 3,
    }
}

/*
 * Holds one chat message as it travels in JSON, with its text, room, channel, sender and time.
 * Json.NET builds it through the protected empty constructor and then sets the properties, while
 * calling code goes through the public constructor, which checks the required values. Both paths
 * end in the same settable properties, so nothing is checked again after construction. Text and
 * JSON output are handed to WireRecord.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One message.</summary>
[DataContract(Name = "ChatMessageDto")]
public class ChatMessageDto
{
    /// <summary>
    /// The attribute makes Json.NET choose this non-public constructor, so the checks in the public
    /// one do not run on received data. There the property attributes decide: with
    /// Required.AllowNull a missing key fails the read, but an explicit null is accepted.
    /// </summary>
    [JsonConstructor]
    protected ChatMessageDto()
    {
    }

    public ChatMessageDto(
        string? id = null,
        string? chatRoomId = null,
        string? message = null,
        string? chatChannelId = null,
        string? senderUid = null,
        MessageTypeEnum messageType = default,
        long? createdAt = null,
        ChatMessagePlayer? sender = null,
        string? receiptId = null)
    {
        // The parameters are optional to the compiler, so a forgotten id shows up only here at run
        // time. The parameter and record names go along to identify the value being checked.
        Id = WireRecord.Required(id, nameof(id), nameof(ChatMessageDto));
        ChatRoomId = WireRecord.Required(chatRoomId, nameof(chatRoomId), nameof(ChatMessageDto));
        Message = WireRecord.Required(message, nameof(message), nameof(ChatMessageDto));
        ChatChannelId = WireRecord.Required(chatChannelId, nameof(chatChannelId), nameof(ChatMessageDto));
        SenderUid = senderUid;
        MessageType = messageType;
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(ChatMessageDto));
        Sender = sender;
        ReceiptId = receiptId;
    }

    /// <summary>Identity of the message.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>Room of the message.</summary>
    [JsonProperty("chatRoomId", Order = 3, Required = Required.AllowNull)]
    public string? ChatRoomId { get; set; }

    /// <summary>Message text.</summary>
    [JsonProperty("message", Order = 4, Required = Required.AllowNull)]
    public string? Message { get; set; }

    /// <summary>Channel of that room.</summary>
    [JsonProperty("chatChannelId", Order = 5, Required = Required.AllowNull)]
    public string? ChatChannelId { get; set; }

    /// <summary>Player id of the sender.</summary>
    [JsonProperty("senderUid", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? SenderUid { get; set; }

    /// <summary>Who sent the message.</summary>
    [JsonProperty("messageType", Order = 1, Required = Required.AllowNull)]
    public MessageTypeEnum MessageType { get; set; }

    /// <summary>Time of sending.</summary>
    [JsonProperty("createdAt", Order = 7, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>Public profile of the sender.</summary>
    [JsonProperty("sender", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ChatMessagePlayer? Sender { get; set; }

    /// <summary>Receipt identifier of the message.</summary>
    [JsonProperty("receiptId", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ReceiptId { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// Numbering starts at 1, so the constructor's default for messageType is 0, which equals none
    /// of the named members.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum MessageTypeEnum
    {
        [EnumMember(Value = "PLAYER")]
        PLAYER = 1,
        [EnumMember(Value = "SYSTEM")]
        SYSTEM = 2,
        [EnumMember(Value = "ADMIN")]
        ADMIN = 3,
    }
}

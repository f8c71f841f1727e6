/*
 * Carries a new message's text and target room to the server; both values are checked when calling
 * code constructs it, but not when a property is set later.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Body of posting a message.</summary>
[DataContract(Name = "ChatMessageReqDto")]
public class ChatMessageReqDto
{
    /// <summary>
    /// Lets Json.NET create the object empty and fill it by property, bypassing the checks in the
    /// public constructor.
    /// </summary>
    [JsonConstructor]
    protected ChatMessageReqDto()
    {
    }

    public ChatMessageReqDto(string? chatRoomId = null, string? message = null)
    {
        ChatRoomId = WireRecord.Required(chatRoomId, nameof(chatRoomId), nameof(ChatMessageReqDto));
        Message = WireRecord.Required(message, nameof(message), nameof(ChatMessageReqDto));
    }

    /// <summary>Room to post to.</summary>
    [JsonProperty("chatRoomId", Order = 1, Required = Required.AllowNull)]
    public string? ChatRoomId { get; set; }

    /// <summary>Message text.</summary>
    [JsonProperty("message", Order = 2, Required = Required.AllowNull)]
    public string? Message { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

/*
 * Represents one mailbox entry: the mail itself plus its delivery state, the players involved, its
 * times and what produced it. The public constructor sends id, mail and sentAt through
 * WireRecord.Required and stores the rest directly. Json.NET goes through the protected
 * constructor and the setters, relying on the property attributes to demand the id, mail, state
 * and sentAt keys. The message text lives in the nested MailDto, not here.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One mail in a player's mailbox.</summary>
[DataContract(Name = "PlayerMailDto")]
public class PlayerMailDto
{
    [JsonConstructor]
    protected PlayerMailDto()
    {
    }

    /// <summary>
    /// Several neighbouring parameters share the type long? or string?, so swapped positional
    /// arguments would still compile. Named arguments keep, for example, receivedAt and expiresAt
    /// apart.
    /// </summary>
    public PlayerMailDto(
        string? id = null,
        MailDto? mail = null,
        string? playerUid = null,
        StateEnum state = default,
        long? receivedAt = null,
        long? expiresAt = null,
        string? senderUid = null,
        long? sentAt = null,
        long? readAt = null,
        string? mailTaskId = null,
        string? couponId = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(PlayerMailDto));
        Mail = WireRecord.Required(mail, nameof(mail), nameof(PlayerMailDto));
        PlayerUid = playerUid;
        // Kept as passed; leaving the argument out stores 0, which is none of the named states.
        State = state;
        // A null here means that no time is recorded, and the key is then left out of the JSON.
        // Setting a time does not alter State, nor the reverse, so code that changes one must
        // update the other itself.
        ReceivedAt = receivedAt;
        ExpiresAt = expiresAt;
        SenderUid = senderUid;
        // The only one of the four times that goes through Required, and the only one whose key
        // must be present on reading.
        SentAt = WireRecord.Required(sentAt, nameof(sentAt), nameof(PlayerMailDto));
        ReadAt = readAt;
        MailTaskId = mailTaskId;
        CouponId = couponId;
    }

    /// <summary>The mailbox entry's id.</summary>
    [JsonProperty("id", Order = 2, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>The mail.</summary>
    [JsonProperty("mail", Order = 3, Required = Required.AllowNull)]
    public MailDto? Mail { get; set; }

    /// <summary>The receiving player.</summary>
    [JsonProperty("playerUid", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? PlayerUid { get; set; }

    /// <summary>"UNREAD", "READ", "RECEIVED" (the attachments have been received).</summary>
    [JsonProperty("state", Order = 1, Required = Required.AllowNull)]
    public StateEnum State { get; set; }

    /// <summary>When the player received the mail.</summary>
    [JsonProperty("receivedAt", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? ReceivedAt { get; set; }

    /// <summary>When the mail expires.</summary>
    [JsonProperty("expiresAt", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? ExpiresAt { get; set; }

    /// <summary>The sending player.</summary>
    [JsonProperty("senderUid", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? SenderUid { get; set; }

    /// <summary>When the mail was sent.</summary>
    [JsonProperty("sentAt", Order = 8, Required = Required.AllowNull)]
    public long? SentAt { get; set; }

    /// <summary>When the player read it.</summary>
    [JsonProperty("readAt", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? ReadAt { get; set; }

    /// <summary>The id of the mail task that sent it.</summary>
    [JsonProperty("mailTaskId", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? MailTaskId { get; set; }

    /// <summary>The id of the coupon that produced it.</summary>
    [JsonProperty("couponId", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? CouponId { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum StateEnum
    {
        [EnumMember(Value = "UNREAD")]
        UNREAD = 1,
        [EnumMember(Value = "READ")]
        READ = 2,
        [EnumMember(Value = "RECEIVED")]
        RECEIVED = 3,
    }
}

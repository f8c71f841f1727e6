using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of sending a mail to a player (PlayerApi SendMail).</summary>
[DataContract(Name = "PlayerMailSendReqDto")]
public class PlayerMailSendReqDto
{
    [JsonConstructor]
    protected PlayerMailSendReqDto()
    {
    }

    public PlayerMailSendReqDto(MailDto? mail = null, int? expireDaysAfter = null)
    {
        Mail = WireRecord.Required(mail, nameof(mail), nameof(PlayerMailSendReqDto));
        ExpireDaysAfter = expireDaysAfter;
    }

    /// <summary>The mail to send.</summary>
    [JsonProperty("mail", Order = 1, Required = Required.AllowNull)]
    public MailDto? Mail { get; set; }

    /// <summary>Days after which the sent mail expires.</summary>
    [JsonProperty("expireDaysAfter", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? ExpireDaysAfter { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

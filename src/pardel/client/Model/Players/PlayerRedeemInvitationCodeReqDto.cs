/*
 * Wraps an invitation code as a JSON request body with one mandatory key.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of redeeming an invitation code (PlayerApi RedeemInvitationCode).</summary>
[DataContract(Name = "PlayerRedeemInvitationCodeReqDto")]
public class PlayerRedeemInvitationCodeReqDto
{
    [JsonConstructor]
    protected PlayerRedeemInvitationCodeReqDto()
    {
    }

    public PlayerRedeemInvitationCodeReqDto(string? invitationCode = null)
    {
        // The code is handed over without trimming or a change of case at this point. The two
        // names passed along identify the argument and the record it belongs to.
        InvitationCode = WireRecord.Required(invitationCode, nameof(invitationCode), nameof(PlayerRedeemInvitationCodeReqDto));
    }

    /// <summary>The invitation code.</summary>
    [JsonProperty("invitationCode", Order = 1, Required = Required.AllowNull)]
    public string? InvitationCode { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply of an operation that returns no data; the codec builds it empty, whatever the body.</summary>
/// <remarks>Returned by CouponApi.UseCoupon; GuildApi.ContributeGuild, DeleteGuild, HandleGuildApplication, JoinGuild, KickGuildMember, LeaveGuild; MailApi.DeleteMail, ReadMail, ReadMails, ReceiveAttachment; NotificationApi.RegisterDevice, UnregisterDevice; PlayerActionLogApi.Log; PlayerApi.BlockAccess, RedeemInvitationCode; PlayerFileApi.DeletePlayerFileById; SessionApi.DestroySession.</remarks>
[DataContract(Name = "RootVoid")]
public class RootVoid
{
    public RootVoid(Error? error = null, object? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>Never read: the body of such a reply is not decoded.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public object? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply of an operation that returns no data; the codec builds it empty, whatever the body.</summary>
/// <remarks>Returned by CouponApi.UseCoupon; GuildApi.ContributeGuild, DeleteGuild, HandleGuildApplication, JoinGuild, KickGuildMember, LeaveGuild; MailApi.DeleteMail, ReadMail, ReadMails, ReceiveAttachment; NotificationApi.RegisterDevice, UnregisterDevice; PlayerActionLogApi.Log; PlayerApi.BlockAccess, RedeemInvitationCode; PlayerFileApi.DeletePlayerFileById; SessionApi.DestroySession.</remarks>
[DataContract(Name = "RootVoid")]
public class RootVoid(Error? error = null, object? data = null) : RootEnvelope<object>(error, data);

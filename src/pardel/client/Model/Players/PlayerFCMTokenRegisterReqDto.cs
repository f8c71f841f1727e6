using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of both registering and unregistering the device for push messages (NotificationApi RegisterDevice, UnregisterDevice).</summary>
[DataContract(Name = "PlayerFCMTokenRegisterReqDto")]
public class PlayerFCMTokenRegisterReqDto
{
    [JsonConstructor]
    protected PlayerFCMTokenRegisterReqDto()
    {
    }

    public PlayerFCMTokenRegisterReqDto(string? token = null)
    {
        Token = WireRecord.Required(token, nameof(token), nameof(PlayerFCMTokenRegisterReqDto));
    }

    /// <summary>The device's push-message token.</summary>
    [JsonProperty("token", Order = 1, Required = Required.AllowNull)]
    public string? Token { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

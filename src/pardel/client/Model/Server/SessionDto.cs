using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A player's session (SessionApi InitSession, CheckSession).</summary>
[DataContract(Name = "SessionDto")]
public class SessionDto
{
    [JsonConstructor]
    protected SessionDto()
    {
    }

    public SessionDto(string? playerUid = null, string? sessionId = null)
    {
        PlayerUid = WireRecord.Required(playerUid, nameof(playerUid), nameof(SessionDto));
        SessionId = WireRecord.Required(sessionId, nameof(sessionId), nameof(SessionDto));
    }

    /// <summary>The session's player.</summary>
    [JsonProperty("playerUid", Order = 1, Required = Required.AllowNull)]
    public string? PlayerUid { get; set; }

    /// <summary>The session's id.</summary>
    [JsonProperty("sessionId", Order = 2, Required = Required.AllowNull)]
    public string? SessionId { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

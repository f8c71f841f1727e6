/*
 * Bundles an action's code with its data as a JSON request body, both of them mandatory members.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of logging a player action (PlayerActionLogApi Log).</summary>
[DataContract(Name = "PlayerActionLogReqDto")]
public class PlayerActionLogReqDto
{
    [JsonConstructor]
    protected PlayerActionLogReqDto()
    {
    }

    public PlayerActionLogReqDto(string? eventCode = null, object? eventData = null)
    {
        EventCode = WireRecord.Required(eventCode, nameof(eventCode), nameof(PlayerActionLogReqDto));
        // Typed as object, so the JSON shape of the data follows the runtime value: a dictionary
        // becomes a JSON object, a number stays a number. When read back, a JSON object arrives as
        // a Json.NET JObject unless a converter steps in.
        EventData = WireRecord.Required(eventData, nameof(eventData), nameof(PlayerActionLogReqDto));
    }

    /// <summary>The action's code.</summary>
    [JsonProperty("eventCode", Order = 1, Required = Required.AllowNull)]
    public string? EventCode { get; set; }

    /// <summary>The action's data.</summary>
    [JsonProperty("eventData", Order = 2, Required = Required.AllowNull)]
    public object? EventData { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

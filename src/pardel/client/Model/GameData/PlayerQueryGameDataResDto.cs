using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply to that request.</summary>
[DataContract(Name = "PlayerQueryGameDataResDto")]
public class PlayerQueryGameDataResDto
{
    [JsonConstructor]
    protected PlayerQueryGameDataResDto()
    {
    }

    public PlayerQueryGameDataResDto(List<object?>? result = null)
    {
        Result = WireRecord.Required(result, nameof(result), nameof(PlayerQueryGameDataResDto));
    }

    /// <summary>One entry per entry of the request's filter, in the same order; the callers read each entry as a JSON object.</summary>
    [JsonProperty("result", Order = 1, Required = Required.AllowNull)]
    public List<object?>? Result { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

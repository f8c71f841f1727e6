using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>No required member.</summary>
[DataContract(Name = "BlockCurrentPlayerReqDto")]
public class BlockCurrentPlayerReqDto
{
    public BlockCurrentPlayerReqDto(string? reason = null)
    {
        Reason = reason;
    }

    /// <summary>Why the account is blocked, as the caller gives it.</summary>
    [JsonProperty("reason", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Reason { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

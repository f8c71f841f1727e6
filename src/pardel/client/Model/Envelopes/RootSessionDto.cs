using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around SessionDto.</summary>
/// <remarks>Returned by SessionApi.CheckSession, InitSession.</remarks>
[DataContract(Name = "RootSessionDto")]
public class RootSessionDto
{
    public RootSessionDto(Error? error = null, SessionDto? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public SessionDto? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

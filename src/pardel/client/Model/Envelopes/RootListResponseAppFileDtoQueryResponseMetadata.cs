using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponseAppFileDtoQueryResponseMetadata.</summary>
/// <remarks>Returned by AppFileApi.GetAppFiles.</remarks>
[DataContract(Name = "RootListResponseAppFileDtoQueryResponseMetadata")]
public class RootListResponseAppFileDtoQueryResponseMetadata
{
    public RootListResponseAppFileDtoQueryResponseMetadata(
        Error? error = null,
        ListResponseAppFileDtoQueryResponseMetadata? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ListResponseAppFileDtoQueryResponseMetadata? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

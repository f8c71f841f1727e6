using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around PlayerMailDto.</summary>
/// <remarks>Returned by MailApi.GetMail; PlayerApi.SendMail.</remarks>
[DataContract(Name = "RootPlayerMailDto")]
public class RootPlayerMailDto
{
    public RootPlayerMailDto(Error? error = null, PlayerMailDto? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public PlayerMailDto? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The reply envelope around ListResponsePlayerInvitationLogDtoVoid.</summary>
/// <remarks>Returned by PlayerApi.FetchInvitationLogs.</remarks>
[DataContract(Name = "RootListResponsePlayerInvitationLogDtoVoid")]
public class RootListResponsePlayerInvitationLogDtoVoid
{
    public RootListResponsePlayerInvitationLogDtoVoid(
        Error? error = null,
        ListResponsePlayerInvitationLogDtoVoid? data = null)
    {
        Error = error;
        Data = data;
    }

    /// <summary>The server's error object.</summary>
    [JsonProperty("error", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Error? Error { get; set; }

    /// <summary>The reply's payload.</summary>
    [JsonProperty("data", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ListResponsePlayerInvitationLogDtoVoid? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

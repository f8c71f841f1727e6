using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The newest versions for one platform.</summary>
[DataContract(Name = "AppVersionLatestRespDto")]
public class AppVersionLatestRespDto
{
    [JsonConstructor]
    protected AppVersionLatestRespDto()
    {
    }

    public AppVersionLatestRespDto(
        string? target = null,
        AppVersionDto? latest = null,
        AppVersionDto? forceUpdate = null)
    {
        Target = WireRecord.Required(target, nameof(target), nameof(AppVersionLatestRespDto));
        Latest = latest;
        ForceUpdate = forceUpdate;
    }

    /// <summary>The platform asked about; the backend services ask for "android" or "ios".</summary>
    [JsonProperty("target", Order = 1, Required = Required.AllowNull)]
    public string? Target { get; set; }

    /// <summary>Newest version for the target.</summary>
    [JsonProperty("latest", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public AppVersionDto? Latest { get; set; }

    /// <summary>Newest version that forces an update; when it is present, its isForceUpdate is true and the running app's version is lower than its version, the app-version check tells the player to update and closes the app.</summary>
    [JsonProperty("forceUpdate", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public AppVersionDto? ForceUpdate { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

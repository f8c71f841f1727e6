using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The server's state (RootApi GetServerInfo).</summary>
[DataContract(Name = "ServerInfoDto")]
public class ServerInfoDto
{
    [JsonConstructor]
    protected ServerInfoDto()
    {
    }

    public ServerInfoDto(
        string? varVersion = null,
        DateTime serverTime = default,
        SystemMaintenanceScheduleDto? systemMaintenanceSchedule = null,
        List<AppFileDto>? appFiles = null,
        string? systemTimezoneId = null)
    {
        VarVersion = varVersion;
        ServerTime = serverTime;
        SystemMaintenanceSchedule = systemMaintenanceSchedule;
        AppFiles = appFiles;
        SystemTimezoneId = WireRecord.Required(systemTimezoneId, nameof(systemTimezoneId), nameof(ServerInfoDto));
    }

    /// <summary>The server's version (property VarVersion).</summary>
    [JsonProperty("version", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? VarVersion { get; set; }

    /// <summary>The server's current time.</summary>
    [JsonProperty("serverTime", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public DateTime ServerTime { get; set; }

    /// <summary>The planned maintenance window, if any.</summary>
    [JsonProperty("systemMaintenanceSchedule", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public SystemMaintenanceScheduleDto? SystemMaintenanceSchedule { get; set; }

    /// <summary>Files published for the app.</summary>
    [JsonProperty("appFiles", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<AppFileDto>? AppFiles { get; set; }

    /// <summary>The identifier of the server's time zone.</summary>
    [JsonProperty("systemTimezoneId", Order = 5, Required = Required.AllowNull)]
    public string? SystemTimezoneId { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

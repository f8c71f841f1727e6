using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A maintenance window.</summary>
[DataContract(Name = "SystemMaintenanceScheduleDto")]
public class SystemMaintenanceScheduleDto
{
    [JsonConstructor]
    protected SystemMaintenanceScheduleDto()
    {
    }

    public SystemMaintenanceScheduleDto(
        DateTime startsAt = default,
        DateTime endsAt = default,
        string? announcementMessage = null,
        List<I18nContent>? i18nContents = null)
    {
        StartsAt = startsAt;
        EndsAt = endsAt;
        AnnouncementMessage = WireRecord.Required(announcementMessage, nameof(announcementMessage), nameof(SystemMaintenanceScheduleDto));
        I18nContents = i18nContents;
    }

    /// <summary>Start of the maintenance.</summary>
    [JsonProperty("startsAt", Order = 1, Required = Required.AllowNull)]
    public DateTime StartsAt { get; set; }

    /// <summary>End of the maintenance.</summary>
    [JsonProperty("endsAt", Order = 2, Required = Required.AllowNull)]
    public DateTime EndsAt { get; set; }

    /// <summary>The maintenance notice.</summary>
    [JsonProperty("announcementMessage", Order = 3, Required = Required.AllowNull)]
    public string? AnnouncementMessage { get; set; }

    /// <summary>The notice per language.</summary>
    [JsonProperty("i18nContents", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<I18nContent>? I18nContents { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One published version of the app.</summary>
[DataContract(Name = "AppVersionDto")]
public class AppVersionDto
{
    [JsonConstructor]
    protected AppVersionDto()
    {
    }

    public AppVersionDto(
        string? id = null,
        string? varVersion = null,
        List<object?>? targets = null,
        bool isForceUpdate = false,
        string? note = null,
        long? createdAt = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(AppVersionDto));
        VarVersion = WireRecord.Required(varVersion, nameof(varVersion), nameof(AppVersionDto));
        Targets = WireRecord.Required(targets, nameof(targets), nameof(AppVersionDto));
        IsForceUpdate = isForceUpdate;
        Note = note;
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(AppVersionDto));
    }

    /// <summary>Identity of the version record.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>The version number in dotted form (property VarVersion); the app-version check compares it, as a dotted version, with the running app's version.</summary>
    [JsonProperty("version", Order = 2, Required = Required.AllowNull)]
    public string? VarVersion { get; set; }

    /// <summary>The platforms that the version is published for.</summary>
    [JsonProperty("targets", Order = 3, Required = Required.AllowNull)]
    public List<object?>? Targets { get; set; }

    /// <summary>True when every older app must update to this version.</summary>
    [JsonProperty("isForceUpdate", Order = 4, Required = Required.AllowNull)]
    public bool IsForceUpdate { get; set; }

    /// <summary>Release note.</summary>
    [JsonProperty("note", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Note { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 6, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A stored file that belongs to the app or to a player.</summary>
[DataContract(Name = "AppFileDto")]
public class AppFileDto
{
    [JsonConstructor]
    protected AppFileDto()
    {
    }

    public AppFileDto(
        string? id = null,
        string? ownerUid = null,
        TypeEnum type = default,
        string? blobName = null,
        long? createdAt = null,
        string? content = null)
    {
        Id = id;
        OwnerUid = ownerUid;
        Type = type;
        BlobName = blobName;
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(AppFileDto));
        Content = content;
    }

    /// <summary>Identity of the file.</summary>
    [JsonProperty("id", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Id { get; set; }

    /// <summary>Player id of the owner.</summary>
    [JsonProperty("ownerUid", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? OwnerUid { get; set; }

    /// <summary>Whose file it is: a player's or the app's.</summary>
    [JsonProperty("type", Order = 1, Required = Required.AllowNull)]
    public TypeEnum Type { get; set; }

    /// <summary>Name of the stored object that holds the file.</summary>
    [JsonProperty("blobName", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? BlobName { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 5, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    /// <summary>The file's content as text.</summary>
    [JsonProperty("content", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Content { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum TypeEnum
    {
        [EnumMember(Value = "PLAYER")]
        PLAYER = 1,
        [EnumMember(Value = "APP")]
        APP = 2,
    }
}

/*
 * Identifies who stands behind a ranking record, with an id, a bot flag and optional display data.
 * Json.NET fills it through the protected constructor and the setters; other code uses the public
 * constructor, where only the id passes through WireRecord.Required.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The participant of a record.</summary>
[DataContract(Name = "LeaderboardPeriodRecordParticipantDto")]
public class LeaderboardPeriodRecordParticipantDto
{
    [JsonConstructor]
    protected LeaderboardPeriodRecordParticipantDto()
    {
    }

    /// <summary>
    /// An omitted isBot means false, so a bot has to be marked explicitly.
    /// </summary>
    public LeaderboardPeriodRecordParticipantDto(
        string? id = null,
        bool isBot = false,
        string? name = null,
        Dictionary<string, string>? profileData = null)
    {
        Id = WireRecord.Required(id, nameof(id), nameof(LeaderboardPeriodRecordParticipantDto));
        IsBot = isBot;
        Name = name;
        // The dictionary is stored by reference, not copied, so the caller and this object share
        // later edits. Null leaves "profileData" out of the JSON, while an empty dictionary is
        // written as {}.
        ProfileData = profileData;
    }

    /// <summary>Participant id.</summary>
    [JsonProperty("id", Order = 1, Required = Required.AllowNull)]
    public string? Id { get; set; }

    /// <summary>True for a computer-controlled participant.</summary>
    [JsonProperty("isBot", Order = 2, Required = Required.AllowNull)]
    public bool IsBot { get; set; }

    /// <summary>Display name.</summary>
    [JsonProperty("name", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Name { get; set; }

    /// <summary>Public profile values by key.</summary>
    [JsonProperty("profileData", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, string>? ProfileData { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

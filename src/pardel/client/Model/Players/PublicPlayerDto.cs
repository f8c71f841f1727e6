/*
 * Holds the part of a player's record that others may see: id, name, game data, scores and profile
 * entries. Json.NET builds it through the single constructor, and absent keys become null. Members
 * such as e-mail, assets and settings exist only in PrivatePlayerDto, so adding a property here
 * widens what this record can carry about other players.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The public part of another player's record (PlayerApi GetPlayerGameData).</summary>
[DataContract(Name = "PublicPlayerDto")]
public class PublicPlayerDto
{
    public PublicPlayerDto(
        string? uid = null,
        string? name = null,
        Dictionary<string, object?>? gameData = null,
        Dictionary<string, double?>? gameScore = null,
        Dictionary<string, string>? profileData = null)
    {
        Uid = uid;
        Name = name;
        // The dictionary is neither copied nor filtered, so whatever the caller or the JSON
        // supplies under gameData is kept whole.
        GameData = gameData;
        // A missing score can show up in three ways: a null dictionary, an absent key, or a key
        // whose value is null.
        GameScore = gameScore;
        ProfileData = profileData;
    }

    /// <summary>The player's id.</summary>
    [JsonProperty("uid", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Uid { get; set; }

    /// <summary>The player's name.</summary>
    [JsonProperty("name", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Name { get; set; }

    /// <summary>The player's game data by key.</summary>
    [JsonProperty("gameData", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, object?>? GameData { get; set; }

    /// <summary>The player's scores by key.</summary>
    [JsonProperty("gameScore", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, double?>? GameScore { get; set; }

    /// <summary>The player's profile entries.</summary>
    [JsonProperty("profileData", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, string>? ProfileData { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

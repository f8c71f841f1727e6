/*
 * Collects the player values to be changed into one JSON request body. Every member is optional
 * and carries the Ignore setting, so Json.NET writes only those that are not null. With name set
 * to "Ann" and the rest left out, the body has the name key alone. The class has a single
 * constructor without mandatory values, so an object with nothing set is valid.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of updating the signed-in player (PlayerApi EditPlayers).</summary>
[DataContract(Name = "PlayerUpdateReqDto")]
public class PlayerUpdateReqDto
{
    /// <summary>
    /// Name the arguments when calling: the first five are all strings, and gameScore and gameAsset
    /// share one dictionary type, so a swap would compile unnoticed.
    /// </summary>
    public PlayerUpdateReqDto(
        string? name = null,
        string? email = null,
        string? country = null,
        string? device = null,
        string? clientVersion = null,
        Dictionary<string, object?>? gameData = null,
        Dictionary<string, double?>? gameScore = null,
        Dictionary<string, double?>? gameAsset = null,
        Dictionary<string, string>? profileData = null,
        Dictionary<string, object?>? settings = null)
    {
        // Null cannot be sent as an explicit value for any of these members, since the key is then
        // left out. An empty string differs from null and is written.
        Name = name;
        Email = email;
        Country = country;
        Device = device;
        ClientVersion = clientVersion;
        // The dictionaries are held by reference, so entries added by the caller before
        // serialization are included. An empty dictionary is written as an empty object, while a
        // null one is omitted; the Ignore setting judges the member as a whole and not its
        // entries.
        GameData = gameData;
        GameScore = gameScore;
        GameAsset = gameAsset;
        ProfileData = profileData;
        Settings = settings;
    }

    /// <summary>The player's name.</summary>
    [JsonProperty("name", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Name { get; set; }

    /// <summary>The player's e-mail address.</summary>
    [JsonProperty("email", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Email { get; set; }

    /// <summary>The player's country.</summary>
    [JsonProperty("country", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Country { get; set; }

    /// <summary>The player's device.</summary>
    [JsonProperty("device", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Device { get; set; }

    /// <summary>The version of the app.</summary>
    [JsonProperty("clientVersion", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ClientVersion { get; set; }

    /// <summary>The player's game data by key.</summary>
    [JsonProperty("gameData", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, object?>? GameData { get; set; }

    /// <summary>The player's scores by key.</summary>
    [JsonProperty("gameScore", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, double?>? GameScore { get; set; }

    /// <summary>The player's asset amounts by key.</summary>
    [JsonProperty("gameAsset", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, double?>? GameAsset { get; set; }

    /// <summary>The player's profile entries.</summary>
    [JsonProperty("profileData", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, string>? ProfileData { get; set; }

    /// <summary>The player's settings.</summary>
    [JsonProperty("settings", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, object?>? Settings { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

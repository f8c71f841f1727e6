/*
 * Holds everything the signed-in player may see of their own record, for exchange as JSON. It has
 * the same five members as PublicPlayerDto and adds asset amounts, last access, contact and device
 * details, settings, sign-in providers and the inviter. No key is mandatory, so a partial answer
 * still yields an object, with null in each member that was absent.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The signed-in player's own record, as returned by reading or updating the player.</summary>
[DataContract(Name = "PrivatePlayerDto")]
public class PrivatePlayerDto
{
    /// <summary>
    /// As the only constructor, it also serves Json.NET, which matches JSON keys to the parameter
    /// names and then passes the values in. Keep each parameter name in line with its JSON key when
    /// renaming. Callers do best with named arguments, because email, country, device and
    /// clientVersion are neighbouring strings.
    /// </summary>
    public PrivatePlayerDto(
        string? uid = null,
        string? name = null,
        Dictionary<string, object?>? gameData = null,
        Dictionary<string, double?>? gameScore = null,
        Dictionary<string, double?>? gameAsset = null,
        Dictionary<string, string>? profileData = null,
        long? accessedAt = null,
        string? email = null,
        string? country = null,
        string? device = null,
        string? clientVersion = null,
        Dictionary<string, object?>? settings = null,
        List<object?>? signInProviders = null,
        string? inviterUid = null)
    {
        // No value passes through WireRecord.Required, so code that reads the record has to expect
        // null even for the id.
        Uid = uid;
        Name = name;
        // Dictionaries are stored as given and null is not replaced by an empty one, so check for
        // null before looking up a key. The double? values mean that a key can exist while its
        // score or amount is null.
        GameData = gameData;
        GameScore = gameScore;
        GameAsset = gameAsset;
        ProfileData = profileData;
        // Null means that no access time was supplied, which stays distinct from a time of 0.
        AccessedAt = accessedAt;
        Email = email;
        Country = country;
        Device = device;
        ClientVersion = clientVersion;
        Settings = settings;
        // The elements are typed object?, so a reader has to test or convert each entry before
        // using it as text.
        SignInProviders = signInProviders;
        InviterUid = inviterUid;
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

    /// <summary>The player's asset amounts by key.</summary>
    [JsonProperty("gameAsset", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, double?>? GameAsset { get; set; }

    /// <summary>The player's profile entries.</summary>
    [JsonProperty("profileData", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, string>? ProfileData { get; set; }

    /// <summary>The player's last access.</summary>
    [JsonProperty("accessedAt", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? AccessedAt { get; set; }

    /// <summary>The player's e-mail address.</summary>
    [JsonProperty("email", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Email { get; set; }

    /// <summary>The player's country.</summary>
    [JsonProperty("country", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Country { get; set; }

    /// <summary>The player's device.</summary>
    [JsonProperty("device", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Device { get; set; }

    /// <summary>The app version last reported.</summary>
    [JsonProperty("clientVersion", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ClientVersion { get; set; }

    /// <summary>The player's settings.</summary>
    [JsonProperty("settings", Order = 12, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, object?>? Settings { get; set; }

    /// <summary>The sign-in providers of the account.</summary>
    [JsonProperty("signInProviders", Order = 13, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<object?>? SignInProviders { get; set; }

    /// <summary>The player who invited this one.</summary>
    [JsonProperty("inviterUid", Order = 14, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? InviterUid { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

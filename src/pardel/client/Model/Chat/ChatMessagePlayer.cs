/*
 * Describes a message's sender with three optional values, none of which is checked, and is
 * carried in ChatMessageDto.Sender.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>The sender of a message as other players see it.</summary>
[DataContract(Name = "ChatMessagePlayer")]
public class ChatMessagePlayer
{
    /// <summary>
    /// With no empty constructor and no JsonConstructor attribute, Json.NET calls this one and
    /// matches JSON keys to parameter names; an absent key arrives as null.
    /// </summary>
    public ChatMessagePlayer(
        string? uid = null,
        string? name = null,
        Dictionary<string, string>? profileData = null)
    {
        Uid = uid;
        Name = name;
        // The dictionary is stored by reference, so later changes the caller makes to it also show
        // in this record.
        ProfileData = profileData;
    }

    /// <summary>Player id.</summary>
    [JsonProperty("uid", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Uid { get; set; }

    /// <summary>Display name.</summary>
    [JsonProperty("name", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Name { get; set; }

    /// <summary>The player's public profile values by key.</summary>
    [JsonProperty("profileData", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, string>? ProfileData { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

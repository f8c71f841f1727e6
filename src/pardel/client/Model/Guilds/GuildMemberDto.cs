/*
 * Links a player to a guild by their two ids, with the role held there, the points contributed and
 * two times. It embeds neither the guild nor the player, so their own data has to be looked up by
 * id. All six keys must be present when JSON is read, and role is written first because of its
 * Order of 1.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One member of a guild.</summary>
[DataContract(Name = "GuildMemberDto")]
public class GuildMemberDto
{
    [JsonConstructor]
    protected GuildMemberDto()
    {
    }

    public GuildMemberDto(
        string? guildId = null,
        string? playerUid = null,
        RoleEnum role = default,
        long? expContributed = null,
        long? lastActiveAt = null,
        long? createdAt = null)
    {
        GuildId = WireRecord.Required(guildId, nameof(guildId), nameof(GuildMemberDto));
        PlayerUid = WireRecord.Required(playerUid, nameof(playerUid), nameof(GuildMemberDto));
        // A plain enum can't be null, so role skips Required; left out, it is 0, which lies below
        // MEMBER and equals none of the named roles.
        Role = role;
        ExpContributed = WireRecord.Required(expContributed, nameof(expContributed), nameof(GuildMemberDto));
        LastActiveAt = WireRecord.Required(lastActiveAt, nameof(lastActiveAt), nameof(GuildMemberDto));
        CreatedAt = WireRecord.Required(createdAt, nameof(createdAt), nameof(GuildMemberDto));
    }

    /// <summary>Guild.</summary>
    [JsonProperty("guildId", Order = 2, Required = Required.AllowNull)]
    public string? GuildId { get; set; }

    /// <summary>Player id of the member.</summary>
    [JsonProperty("playerUid", Order = 3, Required = Required.AllowNull)]
    public string? PlayerUid { get; set; }

    /// <summary>The member's role.</summary>
    [JsonProperty("role", Order = 1, Required = Required.AllowNull)]
    public RoleEnum Role { get; set; }

    /// <summary>Experience points that the member has contributed.</summary>
    [JsonProperty("expContributed", Order = 4, Required = Required.AllowNull)]
    public long? ExpContributed { get; set; }

    /// <summary>The member's last activity.</summary>
    [JsonProperty("lastActiveAt", Order = 5, Required = Required.AllowNull)]
    public long? LastActiveAt { get; set; }

    /// <summary>Creation time of the membership.</summary>
    [JsonProperty("createdAt", Order = 6, Required = Required.AllowNull)]
    public long? CreatedAt { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    /// <summary>
    /// The numbers rise from MEMBER to MASTER, so a comparison by number follows that order, as in
    /// MANAGER (2) &lt; MASTER (4). Renumbering or inserting a role would change such comparisons.
    /// </summary>
    [JsonConverter(typeof(WireEnumConverter))]
    public enum RoleEnum
    {
        [EnumMember(Value = "MEMBER")]
        MEMBER = 1,
        [EnumMember(Value = "MANAGER")]
        MANAGER = 2,
        /// <summary>
        /// The identifier lacks the underscore of the text form, so the enum's own ToString() gives
        /// VICEMASTER, not VICE_MASTER.
        /// </summary>
        [EnumMember(Value = "VICE_MASTER")]
        VICEMASTER = 3,
        [EnumMember(Value = "MASTER")]
        MASTER = 4,
    }
}

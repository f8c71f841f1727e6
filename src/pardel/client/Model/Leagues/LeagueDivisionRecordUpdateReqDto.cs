using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Body of posting a player's score change to a division.</summary>
[DataContract(Name = "LeagueDivisionRecordUpdateReqDto")]
public class LeagueDivisionRecordUpdateReqDto
{
    [JsonConstructor]
    protected LeagueDivisionRecordUpdateReqDto()
    {
    }

    public LeagueDivisionRecordUpdateReqDto(string? playerUid = null, decimal? amount = null)
    {
        PlayerUid = WireRecord.Required(playerUid, nameof(playerUid), nameof(LeagueDivisionRecordUpdateReqDto));
        Amount = WireRecord.Required(amount, nameof(amount), nameof(LeagueDivisionRecordUpdateReqDto));
    }

    /// <summary>Player whose record changes.</summary>
    [JsonProperty("playerUid", Order = 1, Required = Required.AllowNull)]
    public string? PlayerUid { get; set; }

    /// <summary>Change of the player's score to apply (the leagues send whole-number score changes).</summary>
    [JsonProperty("amount", Order = 2, Required = Required.AllowNull)]
    public decimal? Amount { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of writing parts of the signed-in player's game data (PlayerApi SetPlayerGameData).</summary>
[DataContract(Name = "PlayerUpdateGameDataReqDto")]
public class PlayerUpdateGameDataReqDto
{
    [JsonConstructor]
    protected PlayerUpdateGameDataReqDto()
    {
    }

    public PlayerUpdateGameDataReqDto(List<UpdateGameDataDto>? data = null)
    {
        Data = WireRecord.Required(data, nameof(data), nameof(PlayerUpdateGameDataReqDto));
    }

    /// <summary>The parts to write.</summary>
    [JsonProperty("data", Order = 1, Required = Required.AllowNull)]
    public List<UpdateGameDataDto>? Data { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

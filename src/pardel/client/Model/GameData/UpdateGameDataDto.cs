/*
 * Pairs a path with the value to write there, as one entry of the data list in
 * PlayerUpdateGameDataReqDto. The value is typed object, so a number, text, list or nested object
 * fits the same property.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One part of the game data to write.</summary>
[DataContract(Name = "UpdateGameDataDto")]
public class UpdateGameDataDto
{
    [JsonConstructor]
    protected UpdateGameDataDto()
    {
    }

    public UpdateGameDataDto(string? pathJsonStr = null, object? @value = null)
    {
        PathJsonStr = WireRecord.Required(pathJsonStr, nameof(pathJsonStr), nameof(UpdateGameDataDto));
        // A boxed 0 or false is not null, so it counts as a given value. The @ is not part of the
        // name: nameof yields "value", which is also the JSON key.
        Value = WireRecord.Required(@value, nameof(value), nameof(UpdateGameDataDto));
    }

    /// <summary>The path of the part.</summary>
    [JsonProperty("pathJsonStr", Order = 1, Required = Required.AllowNull)]
    public string? PathJsonStr { get; set; }

    /// <summary>The value to store there.</summary>
    [JsonProperty("value", Order = 2, Required = Required.AllowNull)]
    public object? Value { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>Request body of storing a player file (PlayerFileApi SavePlayerFile, a POST to "/v1/player-files" that declares the content type "application/json" and hands this record to the codec as its body).</summary>
[DataContract(Name = "savePlayerFile_request")]
public class SavePlayerFileRequest
{
    [JsonConstructor]
    protected SavePlayerFileRequest()
    {
    }

    public SavePlayerFileRequest(Stream? file = null)
    {
        File = WireRecord.Required(file, nameof(file), nameof(SavePlayerFileRequest));
    }

    /// <summary>The file's bytes.</summary>
    [JsonProperty("file", Order = 1, Required = Required.AllowNull)]
    [JsonConverter(typeof(Base64StreamConverter))]
    public Stream? File { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

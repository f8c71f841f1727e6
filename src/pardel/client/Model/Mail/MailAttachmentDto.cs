using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One attachment of a mail.</summary>
[DataContract(Name = "MailAttachmentDto")]
public class MailAttachmentDto
{
    [JsonConstructor]
    protected MailAttachmentDto()
    {
    }

    public MailAttachmentDto(string? content = null, int? quantity = null)
    {
        Content = WireRecord.Required(content, nameof(content), nameof(MailAttachmentDto));
        Quantity = WireRecord.Required(quantity, nameof(quantity), nameof(MailAttachmentDto));
    }

    /// <summary>What is attached; the game puts the alias of the rewarded property type here and reads it back as such.</summary>
    [JsonProperty("content", Order = 1, Required = Required.AllowNull)]
    public string? Content { get; set; }

    /// <summary>How many.</summary>
    [JsonProperty("quantity", Order = 2, Required = Required.AllowNull)]
    public int? Quantity { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

/*
 * Describes the text, translations, attachments and sender kind of a mail for exchange as JSON.
 * The object is embedded in both a mailbox entry and a send request, so a change to its keys
 * affects both. Title and content are the mandatory part; the other members drop out of the JSON
 * when null.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A mail's content.</summary>
[DataContract(Name = "MailDto")]
public class MailDto
{
    [JsonConstructor]
    protected MailDto()
    {
    }

    public MailDto(
        string? title = null,
        string? content = null,
        List<I18nContent>? i18nContents = null,
        List<MailAttachmentDto>? attachments = null,
        TypeEnum? type = null)
    {
        Title = WireRecord.Required(title, nameof(title), nameof(MailDto));
        Content = WireRecord.Required(content, nameof(content), nameof(MailDto));
        // The caller's lists are stored without copying, so later changes to them show in this
        // mail. A null list is omitted from the JSON, whereas an empty one is still written as an
        // empty array.
        I18nContents = i18nContents;
        Attachments = attachments;
        // Being nullable, the type can be absent: null means no sender kind was given, which is
        // distinct from the explicit UNKNOWN (4).
        Type = type;
    }

    /// <summary>The title shown when no language text applies.</summary>
    [JsonProperty("title", Order = 2, Required = Required.AllowNull)]
    public string? Title { get; set; }

    /// <summary>The body text shown when no language text applies.</summary>
    [JsonProperty("content", Order = 3, Required = Required.AllowNull)]
    public string? Content { get; set; }

    /// <summary>Title and body per language.</summary>
    [JsonProperty("i18nContents", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<I18nContent>? I18nContents { get; set; }

    /// <summary>The attached items.</summary>
    [JsonProperty("attachments", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<MailAttachmentDto>? Attachments { get; set; }

    /// <summary>Who sent the mail: "SYSTEM", "ADMIN", "PLAYER", "UNKNOWN".</summary>
    [JsonProperty("type", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public TypeEnum? Type { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);

    [JsonConverter(typeof(WireEnumConverter))]
    public enum TypeEnum
    {
        [EnumMember(Value = "SYSTEM")]
        SYSTEM = 1,
        [EnumMember(Value = "ADMIN")]
        ADMIN = 2,
        [EnumMember(Value = "PLAYER")]
        PLAYER = 3,
        [EnumMember(Value = "UNKNOWN")]
        UNKNOWN = 4,
    }
}

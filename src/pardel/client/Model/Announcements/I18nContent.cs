using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One language's texts of a mail or a maintenance schedule; an announcement's are an <see cref="I18nContentDto"/>.</summary>
[DataContract(Name = "I18nContent")]
public class I18nContent : IReadByMembers
{
    public I18nContent(
        string? languageCode = null,
        string? title = null,
        string? content = null,
        string? imageBytes = null)
    {
        LanguageCode = WireRecord.Required(languageCode, nameof(languageCode), GetType().Name);
        Title = title;
        Content = WireRecord.Required(content, nameof(content), GetType().Name);
        ImageBytes = imageBytes;
    }

    /// <summary>Language of this entry as a language tag such as "en-US".</summary>
    [JsonProperty("languageCode", Order = 1, Required = Required.AllowNull)]
    public string? LanguageCode { get; set; }

    /// <summary>Title in that language.</summary>
    [JsonProperty("title", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Title { get; set; }

    /// <summary>Body text in that language.</summary>
    [JsonProperty("content", Order = 3, Required = Required.AllowNull)]
    public string? Content { get; set; }

    /// <summary>Image for that language, carried as text.</summary>
    [JsonProperty("imageBytes", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ImageBytes { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

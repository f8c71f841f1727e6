using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One announcement.</summary>
[DataContract(Name = "AnnouncementDto")]
public class AnnouncementDto
{
    public AnnouncementDto(
        Guid id = default,
        string? content = null,
        string? title = null,
        bool showImage = false,
        string? imageBytes = null,
        List<I18nContentDto>? i18nContents = null,
        bool isActive = false,
        long? startsAt = null,
        long? endsAt = null,
        long? createdAt = null,
        long? updatedAt = null)
    {
        Id = id;
        Content = content;
        Title = title;
        ShowImage = showImage;
        ImageBytes = imageBytes;
        I18nContents = i18nContents;
        IsActive = isActive;
        StartsAt = startsAt;
        EndsAt = endsAt;
        CreatedAt = createdAt;
        UpdatedAt = updatedAt;
    }

    /// <summary>Identity of the announcement; the backend services key the announcement by its 8-4-4-4-12 text.</summary>
    [JsonProperty("id", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Guid Id { get; set; }

    /// <summary>Body text, used when no entry of i18nContents fits the player's language.</summary>
    [JsonProperty("content", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Content { get; set; }

    /// <summary>Title, used likewise.</summary>
    [JsonProperty("title", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Title { get; set; }

    /// <summary>Whether the announcement shows its image.</summary>
    [JsonProperty("showImage", Order = 4)]
    public bool ShowImage { get; set; }

    /// <summary>The image, carried as text.</summary>
    [JsonProperty("imageBytes", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ImageBytes { get; set; }

    /// <summary>Title and body per language.</summary>
    [JsonProperty("i18nContents", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<I18nContentDto>? I18nContents { get; set; }

    /// <summary>Whether the announcement is live.</summary>
    [JsonProperty("isActive", Order = 7)]
    public bool IsActive { get; set; }

    /// <summary>Start of the announcement.</summary>
    [JsonProperty("startsAt", Order = 8, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? StartsAt { get; set; }

    /// <summary>End of the announcement.</summary>
    [JsonProperty("endsAt", Order = 9, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? EndsAt { get; set; }

    /// <summary>Creation time.</summary>
    [JsonProperty("createdAt", Order = 10, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? CreatedAt { get; set; }

    /// <summary>Time of the last change.</summary>
    [JsonProperty("updatedAt", Order = 11, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long? UpdatedAt { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}

using System.Runtime.Serialization;

namespace Tessikcorp.Pardel.Model;

/// <summary>One language's texts of an announcement: the same record under the announcement's name.</summary>
[DataContract(Name = "I18nContentDto")]
public class I18nContentDto(string? languageCode = null, string? title = null, string? content = null, string? imageBytes = null)
    : I18nContent(languageCode, title, content, imageBytes);

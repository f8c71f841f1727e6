using Newtonsoft.Json.Converters;

namespace Tessikcorp.Pardel.Client;

/// <summary>A date without a time of day ("yyyy-MM-dd"), for members that carry one.</summary>
public sealed class OpenAPIDateConverter : IsoDateTimeConverter
{
    public OpenAPIDateConverter() => DateTimeFormat = "yyyy-MM-dd";
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tessikcorp.Pardel.Client;

/// <summary>The client's JSON settings, and the re-reading of untyped list and page content with them.</summary>
public static class WireJson
{
    /// <summary>
    /// Records may be made through their non-public constructor; stated wire names are kept as written
    /// and dictionary keys unchanged. Date-like text stays text unless a member is a date-time, so
    /// free-form data (the save document) comes back as it went.
    /// </summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ContractResolver = new WireContractResolver
        {
            NamingStrategy = new CamelCaseNamingStrategy { OverrideSpecifiedNames = false, ProcessDictionaryKeys = false },
        },
        DateParseHandling = DateParseHandling.None,
    };

    private static readonly JsonSerializer Reader = JsonSerializer.Create(CreateSettings());

    /// <summary>
    /// The items of a list or page envelope's <c>content</c> as records: null for null, a failure when the
    /// content is not an array of the item's JSON form.
    /// </summary>
    public static List<T>? ContentAs<T>(object? content) => content switch
    {
        null => null,
        JToken token => token.ToObject<List<T>>(Reader),
        _ => JToken.FromObject(content, Reader).ToObject<List<T>>(Reader),
    };
}

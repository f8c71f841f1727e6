using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Client;

/// <summary>Text forms of parameter values, query expansion and the choice of media-type headers.</summary>
public static partial class ClientUtils
{
    /// <summary>The text form of one parameter value; a missing value gives "".</summary>
    public static string ParameterToString(object? obj, IReadableConfiguration? configuration = null)
    {
        switch (obj)
        {
            case DateTime dateTime:
                return dateTime.ToString((configuration ?? GlobalConfiguration.Instance).DateTimeFormat, CultureInfo.InvariantCulture);
            case DateTimeOffset dateTimeOffset:
                return dateTimeOffset.ToString((configuration ?? GlobalConfiguration.Instance).DateTimeFormat, CultureInfo.InvariantCulture);
            case bool flag:
                return flag ? "true" : "false";
            case string text:
                return text;
            // Any sequence but text is a collection: a set or a query of values too, not only a list.
            case IEnumerable sequence:
                return JoinWithCommas(sequence, configuration);
            case Enum value when GetEnumMemberAttrValue(value) is { } wire:
                return wire;
            default:
                return Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
        }
    }

    /// <summary>The query pairs of one parameter: one per element with "multi", one per entry for a map.</summary>
    public static Multimap<string, string> ParameterToMultiMap(string collectionFormat, string name, object? value)
    {
        var parameters = new Multimap<string, string>();
        if (value is IEnumerable sequence and not string && collectionFormat == "multi")
        {
            foreach (var item in sequence)
                parameters.Add(name, ParameterToString(item));
        }
        else if (value is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                var key = collectionFormat == "deepObject"
                    ? name + "[" + ParameterToString(entry.Key) + "]"
                    : ParameterToString(entry.Key);
                parameters.Add(key, ParameterToString(entry.Value));
            }
        }
        else
        {
            parameters.Add(name, ParameterToString(value));
        }
        return parameters;
    }

    /// <summary>The "Content-Type" for a list of body media types: the first JSON one, else the first; none for none.</summary>
    public static string? SelectHeaderContentType(string[] contentTypes)
    {
        if (contentTypes.Length == 0)
            return null;
        foreach (var contentType in contentTypes)
            if (IsJsonMime(contentType))
                return contentType;
        return contentTypes[0];
    }

    /// <summary>The "Accept" value for a list of reply media types: JSON when listed, else all of them.</summary>
    public static string? SelectHeaderAccept(string[] accepts)
    {
        if (accepts.Length == 0)
            return null;
        foreach (var accept in accepts)
            if (string.Equals(accept, "application/json", StringComparison.OrdinalIgnoreCase))
                return "application/json";
        return string.Join(",", accepts);
    }

    public static bool IsJsonMime(string? mime) =>
        !string.IsNullOrWhiteSpace(mime) && JsonMime().IsMatch(mime);

    public static bool HasEnumMemberAttrValue(object? enumVal) => GetEnumMemberAttrValue(enumVal) is not null;

    /// <summary>The wire string of an enumeration value, or null when its member has none (or it names no member).</summary>
    public static string? GetEnumMemberAttrValue(object? enumVal)
    {
        ArgumentNullException.ThrowIfNull(enumVal);
        var type = enumVal.GetType();
        var name = Enum.GetName(type, enumVal);
        return name is null ? null : type.GetField(name)?.GetCustomAttribute<EnumMemberAttribute>()?.Value;
    }

    /// <summary>JSON text with the process-wide default settings (not the client's); null for null.</summary>
    public static string? Serialize(object? obj) => obj is null ? null : JsonConvert.SerializeObject(obj);

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static byte[] ReadAsBytes(Stream inputStream)
    {
        using var copy = new MemoryStream();
        inputStream.CopyTo(copy);
        return copy.ToArray();
    }

    public static string SanitizeFilename(string filename)
    {
        var last = filename.LastIndexOfAny(['/', '\\']);
        return last < 0 ? filename : filename[(last + 1)..];
    }

    private static string JoinWithCommas(IEnumerable sequence, IReadableConfiguration? configuration)
    {
        var joined = new StringBuilder();
        var first = true;
        foreach (var element in sequence)
        {
            if (!first)
                joined.Append(',');
            first = false;
            joined.Append(ParameterToString(element, configuration));
        }
        return joined.ToString();
    }

    [GeneratedRegex(@"^(application/json|[^;/ \t]+/[^;/ \t]+[+]json)[ \t]*(;.*)?$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline)]
    private static partial Regex JsonMime();
}

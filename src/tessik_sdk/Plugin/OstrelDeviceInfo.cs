/*
 * Holds device facts as nullable strings and writes them as one JSON object. ToJson walks the
 * public instance properties by reflection and takes each JSON name from the attribute declared
 * here, which is not the Newtonsoft one; from that library it uses only JsonConvert, for quoting
 * and escaping.
 */
using System.Reflection;
using System.Text;
using JsonConvert = Newtonsoft.Json.JsonConvert;

namespace Tessik.Sdk.Plugin;

/// <summary>The plug-in's JSON name of a member.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class JsonPropertyAttribute : Attribute
{
    public string Name = "";
}

/// <summary>Device facts in the plug-in's JSON form; nothing in the game fills them.</summary>
public sealed class OstrelDeviceInfo
{
    [JsonProperty(Name = "deviceId")] public string? DeviceId { get; set; }
    [JsonProperty(Name = "deviceModel")] public string? DeviceModel { get; set; }
    [JsonProperty(Name = "deviceName")] public string? DeviceName { get; set; }
    [JsonProperty(Name = "deviceType")] public string? DeviceType { get; set; }
    [JsonProperty(Name = "deviceIdentifier")] public string? DeviceIdentifier { get; set; }
    [JsonProperty(Name = "locale")] public string? Locale { get; set; }
    [JsonProperty(Name = "timezoneOffset")] public string? TimezoneOffset { get; set; }
    [JsonProperty(Name = "operatingSystem")] public string? VarOperatingSystem { get; set; }
    [JsonProperty(Name = "operatingSystemFamily")] public string? OperatingSystemFamily { get; set; }
    [JsonProperty(Name = "screenResolution")] public string? ScreenResolution { get; set; }
    [JsonProperty(Name = "screenDPI")] public string? ScreenDPI { get; set; }

    /// <summary>
    /// Looked up once per process, since the set of properties cannot change at run time. The
    /// binding flags leave out this private static field itself.
    /// </summary>
    private static readonly PropertyInfo[] Properties = typeof(OstrelDeviceInfo).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A JSON object with a blank after each colon and comma, members in declaration order.</summary>
    public string ToJson()
    {
        var text = new StringBuilder("{");
        // Reflection promises no order, so the metadata token, which follows declaration order,
        // fixes it. Moving a property therefore moves it in the output.
        foreach (var property in Properties.OrderBy(property => property.MetadataToken))
        {
            // A missing attribute or an empty Name falls back to the C# property name.
            var name = property.GetCustomAttribute<JsonPropertyAttribute>()?.Name is { Length: > 0 } given ? given : property.Name;
            // Null is written as an empty string, so no member is left out: with only DeviceId set
            // to "a" the text begins {"deviceId": "a", "deviceModel": "". The cast demands string
            // properties; one of another type would throw here.
            text.Append(JsonConvert.ToString(name)).Append(": ")
                .Append(JsonConvert.ToString((string?)property.GetValue(this) ?? "")).Append(", ");
        }
        // Drops the last ", ". This relies on at least one property having been written.
        text.Length -= 2;
        return text.Append('}').ToString();
    }
}

/*
 * Stores a property as a small JSON object that names its type by alias. Reading resolves that
 * alias through the PropertyType registry, so types must be registered first. Both members are
 * read through Text, which accepts strings and bare numbers.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessik.Vintra.Properties;

/// <summary>
/// A property as {"property_alias": alias, "amount": "digits"}; the paid flag is not written. A
/// property without a type is written with its amount only and reads back without a type.
/// </summary>
public sealed class PropertyJsonConverter : JsonConverter<Property>
{
    public override void WriteJson(JsonWriter writer, Property value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        if (value.type is not null)
        {
            writer.WritePropertyName("property_alias");
            writer.WriteValue(value.type.alias);
        }
        writer.WritePropertyName("amount");
        writer.WriteValue(value.amount.ToString(CultureInfo.InvariantCulture));
        writer.WriteEndObject();
    }

    public override Property ReadJson(JsonReader reader, Type objectType, Property existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        var json = JObject.Load(reader);
        PropertyType? type = null;
        // Without an alias the type stays null; an unregistered alias makes Get throw
        // KeyNotFoundException and the read fails.
        if (json.TryGetValue("property_alias", StringComparison.Ordinal, out var alias))
            type = PropertyType.Get(Text(alias, "property_alias"));
        // A missing amount reads as zero, but an explicit null fails in Text.
        var amount = BigInteger.Zero;
        // Accepts digits with an optional leading sign: "-12" parses, "1.5" throws
        // FormatException.
        if (json.TryGetValue("amount", StringComparison.Ordinal, out var amountToken))
            amount = BigInteger.Parse(Text(amountToken, "amount"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return new Property(type, amount);
    }

    /// <summary>
    /// A bare 250 becomes "250" whatever the current culture; null, objects and arrays throw.
    /// </summary>
    private static string Text(JToken token, string member) =>
        token is JValue { Value: not null } value
            ? value.Value is string text ? text : value.ToString(CultureInfo.InvariantCulture)
            : throw new JsonSerializationException($"The property member {member} is null or not a value.");
}

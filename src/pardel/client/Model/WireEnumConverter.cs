using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Model;

/// <summary>
/// Reads and writes a record's enum by its exact wire string. Numbers, other letter cases and
/// combined names are refused (the library's own converter takes all three). A value that names no
/// member, 0 ("no value") included, is written as its number so that writing never fails.
/// </summary>
public sealed class WireEnumConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        var wire = ClientUtils.GetEnumMemberAttrValue(value);
        if (wire is null)
            writer.WriteValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
        else
            writer.WriteValue(wire);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var enumType = Nullable.GetUnderlyingType(objectType);
        if (reader.TokenType == JsonToken.Null)
        {
            if (enumType is null)
                throw new JsonSerializationException($"Cannot convert null value to {objectType.Name}.");
            return null;
        }
        enumType ??= objectType;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"Expected a wire string for {enumType.Name}, got {reader.TokenType}.");
        var text = (string)reader.Value!;
        foreach (var field in enumType.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetCustomAttribute<EnumMemberAttribute>()?.Value == text)
                return field.GetValue(null);
        throw new JsonSerializationException($"\"{text}\" is not a value of {enumType.Name}.");
    }
}

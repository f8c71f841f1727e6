/*
 * Saves a mission's progress as a bare JSON number and restores it without limiting it to the
 * range of a long.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using R3;

namespace Tessik.Vintra.Missions;

/// <summary>An observable big integer as a JSON integer.</summary>
public sealed class ReactiveBigIntegerConverter : JsonConverter<ReactiveProperty<BigInteger>>
{
    public override void WriteJson(JsonWriter writer, ReactiveProperty<BigInteger>? value, JsonSerializer serializer) =>
        writer.WriteRawValue((value?.Value ?? BigInteger.Zero).ToString(CultureInfo.InvariantCulture));

    public override ReactiveProperty<BigInteger> ReadJson(JsonReader reader, Type objectType, ReactiveProperty<BigInteger>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        // Json.NET gives a long when the number fits and a BigInteger beyond that, so
        // 9223372036854775808 takes the second case. Quoted digits are parsed, and a null token
        // throws.
        var value = reader.Value switch
        {
            long number when reader.TokenType == JsonToken.Integer => new BigInteger(number),
            BigInteger big => big,
            string text when BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => throw new JsonSerializationException($"Expected a JSON integer for a mission's progress, found {reader.TokenType}."),
        };
        if (existingValue is null)
            return new ReactiveProperty<BigInteger>(value);
        // Reusing the instance keeps its subscribers attached; a new one would leave them
        // listening to the old object.
        existingValue.Value = value;
        return existingValue;
    }
}

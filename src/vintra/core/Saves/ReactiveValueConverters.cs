/*
 * Stores R3 reactive properties in JSON as plain integers and reads both kinds back through one
 * shared integer reader. Reading sets the value on the property the target already holds, so its
 * subscribers stay attached, and makes a new property only when there is none. A null property is
 * written as 0, so it comes back as a property holding false or 0.
 */
using Newtonsoft.Json;
using R3;

namespace Tessik.Vintra.Saves;

/// <summary>An observable bool as the JSON integer 1 or 0; nothing registers it by itself.</summary>
public sealed class ReactiveBoolConverter : JsonConverter<ReactiveProperty<bool>>
{
    public override void WriteJson(JsonWriter writer, ReactiveProperty<bool>? value, JsonSerializer serializer) =>
        writer.WriteValue(value is not null && value.Value ? 1 : 0);

    public override ReactiveProperty<bool> ReadJson(JsonReader reader, Type objectType, ReactiveProperty<bool>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        // Only 1 is true: 0, 2 and -1 read as false, and a JSON true throws because its token is
        // not an integer.
        var value = ReactiveIntConverter.ReadInteger(reader) == 1;
        if (existingValue is null)
            return new ReactiveProperty<bool>(value);
        existingValue.Value = value;
        return existingValue;
    }
}

/// <summary>An observable 32-bit integer as a JSON integer; nothing registers it by itself.</summary>
public sealed class ReactiveIntConverter : JsonConverter<ReactiveProperty<int>>
{
    public override void WriteJson(JsonWriter writer, ReactiveProperty<int>? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Value ?? 0);

    public override ReactiveProperty<int> ReadJson(JsonReader reader, Type objectType, ReactiveProperty<int>? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var value = ReadInteger(reader);
        if (existingValue is null)
            return new ReactiveProperty<int>(value);
        existingValue.Value = value;
        return existingValue;
    }

    internal static int ReadInteger(JsonReader reader)
    {
        if (reader.TokenType != JsonToken.Integer)
            throw new InvalidCastException($"Expected a JSON integer, found {reader.TokenType}.");
        // Both forms keep the low 32 bits: 4294967297 reads as 1 and 4294967295 as -1. The mask
        // comes first because casting a BigInteger beyond the long range would throw.
        return reader.Value switch
        {
            long number => unchecked((int)number),
            System.Numerics.BigInteger big => unchecked((int)(long)(big & uint.MaxValue)),
            var other => throw new InvalidCastException($"Expected a JSON integer, found {other}."),
        };
    }
}

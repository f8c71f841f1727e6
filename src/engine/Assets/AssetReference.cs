using Newtonsoft.Json;

namespace Tessik.Engine.Assets;

/// <summary>A reference to a scene by its address, as configuration files write it: a plain string.</summary>
[JsonConverter(typeof(AssetReferenceConverter))]
public sealed record SceneReference(string Address)
{
    public bool IsSet => !string.IsNullOrEmpty(Address);

    public override string ToString() => Address;
}

/// <summary>A reference to an object template by its address, written as a plain string.</summary>
[JsonConverter(typeof(AssetReferenceConverter))]
public sealed record TemplateReference(string Address)
{
    public bool IsSet => !string.IsNullOrEmpty(Address);

    public override string ToString() => Address;
}

internal sealed class AssetReferenceConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(SceneReference) || objectType == typeof(TemplateReference);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"An asset reference is a string, not {reader.TokenType}.");
        var address = (string)reader.Value!;
        return objectType == typeof(SceneReference) ? new SceneReference(address) : new TemplateReference(address);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());
}

/*
 * Lets Newtonsoft.Json carry a stream as Base64 text: writing gathers the bytes in memory and
 * encodes them, reading decodes the text into a new MemoryStream.
 */
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>A byte stream on the wire: the Base64 text of its remaining bytes (of all of them when it can seek).</summary>
public sealed class Base64StreamConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(Stream).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not Stream stream)
        {
            writer.WriteNull();
            return;
        }
        // The position is remembered so that a seekable stream can be rewound, read whole and put
        // back; a forward-only stream is left consumed.
        var start = stream.CanSeek ? stream.Position : 0;
        if (stream.CanSeek)
            stream.Position = 0;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        if (stream.CanSeek)
            stream.Position = start;
        // The buffer may be longer than the data, so Length bounds the encoding; bytes 1, 2, 3
        // give "AQID".
        writer.WriteValue(Convert.ToBase64String(copy.GetBuffer(), 0, (int)copy.Length));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => new MemoryStream(Convert.FromBase64String((string)reader.Value!)),
            _ => throw new JsonSerializationException($"Expected Base64 text for a stream, got {reader.TokenType}."),
        };
}

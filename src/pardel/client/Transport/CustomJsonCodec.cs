using Newtonsoft.Json;
using Tessik.Engine.Platform;
using Tessikcorp.Pardel.Model;

namespace Tessikcorp.Pardel.Client;

/// <summary>The JSON codec of one call: writes the body and decodes the reply into the expected type.</summary>
public sealed class CustomJsonCodec
{
    private readonly IReadableConfiguration _configuration;
    private readonly JsonSerializerSettings _serializerSettings;

    public CustomJsonCodec(IReadableConfiguration configuration)
        : this(WireJson.CreateSettings(), configuration)
    {
    }

    public CustomJsonCodec(JsonSerializerSettings serializerSettings, IReadableConfiguration configuration)
    {
        _serializerSettings = serializerSettings;
        _configuration = configuration;
    }

    public static string ContentType
    {
        get => "application/json";
        set => throw new InvalidOperationException("Not allowed to set content type.");
    }

    public string? RootElement { get; set; }

    public string? Namespace { get; set; }

    public string? DateFormat { get; set; }

    /// <summary>The configuration of the call; kept for the codec's owner, not consulted.</summary>
    public IReadableConfiguration Configuration => _configuration;

    public string Serialize(object obj) =>
        obj is AbstractOpenAPISchema schema ? schema.ToJson() : JsonConvert.SerializeObject(obj, _serializerSettings);

    public T? Deserialize<T>(HttpReply request)
    {
        var result = Deserialize(request, typeof(T));
        return result is null ? default : (T)result;
    }

    /// <summary>
    /// The decoded reply. <see cref="RootVoid"/> never reads the body. Only a "Content-Type" that holds
    /// "application/json" (exactly, by case) is decoded; a JSON error status fails here with the
    /// facility's error text, a non-JSON one is left to the operation's exception factory.
    /// </summary>
    public object? Deserialize(HttpReply request, Type type)
    {
        if (type == typeof(byte[]))
            return request.Bytes;
        if (type == typeof(Stream))
            return new MemoryStream(request.Bytes);
        if (type == typeof(string))
            return request.Text;
        if (type == typeof(RootVoid))
            return new RootVoid();

        var success = request.StatusCode is >= 200 and <= 299;
        request.Headers.TryGetValue("Content-Type", out var contentType);
        if (string.IsNullOrEmpty(contentType) || !contentType.Contains("application/json", StringComparison.Ordinal))
        {
            if (type == typeof(object) || !success)
                return null;
            throw new UnexpectedResponseException(request, type);
        }

        var text = request.Text;
        if (type == typeof(object) && (string.IsNullOrEmpty(text) || text.Trim() == "null"))
            return null;
        if (!success)
            throw new ApiException((int)request.StatusCode, request.Error, text);
        try
        {
            return JsonConvert.DeserializeObject(text, type, _serializerSettings);
        }
        catch (Exception exception)
        {
            throw new UnexpectedResponseException(request, type, exception.ToString());
        }
    }

}

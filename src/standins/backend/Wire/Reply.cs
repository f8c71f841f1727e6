using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tessik.Standins.Backend.Wire;

/// <summary>
/// A JSON reply with the content type exactly "application/json", which the client looks for by case.
/// Success carries the envelope {"data": ...}; a failure carries {"error": {...}} with a short code.
/// </summary>
internal sealed class Reply(int status, string json) : IResult
{
    /// <summary>
    /// Text goes out as it came in: no escaping of "+", "&lt;" or letters beyond ASCII, which a JSON reader
    /// reads the same but which would not be the stored text.
    /// </summary>
    public static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public int Status { get; } = status;

    public string Json { get; } = json;

    public static Reply Data(JsonNode? data) => new(StatusCodes.Status200OK, new JsonObject { ["data"] = data }.ToJsonString(WriteOptions));

    /// <summary>{"data":{"content":[...]}}, with no "meta".</summary>
    public static Reply List(IEnumerable<JsonNode?> items) => Data(new JsonObject { ["content"] = new JsonArray([.. items]) });

    /// <summary>The reply to an operation whose answer the client does not read.</summary>
    public static Reply Empty() => new(StatusCodes.Status200OK, "{}");

    /// <summary>A JSON body sent as it is, outside the envelope.</summary>
    public static Reply Bare(int status, JsonNode body) => new(status, body.ToJsonString(WriteOptions));

    /// <summary>{"error":{"code","status","message"}}: the client reads only the status.</summary>
    public static Reply Error(int status, string code, string message) =>
        new(status, new JsonObject
        {
            ["error"] = new JsonObject { ["code"] = code, ["status"] = status, ["message"] = message },
        }.ToJsonString(WriteOptions));

    public static Reply BadRequest(string message) => Error(StatusCodes.Status400BadRequest, "bad_request", message);

    public static Reply NotFound(string message) => Error(StatusCodes.Status404NotFound, "not_found", message);

    public static Reply Forbidden(string message) => Error(StatusCodes.Status403Forbidden, "forbidden", message);

    public static Reply Conflict(string message) => Error(StatusCodes.Status409Conflict, "conflict", message);

    public static Reply Unauthorized(string message) => Error(StatusCodes.Status401Unauthorized, "unauthorized", message);

    public async Task ExecuteAsync(HttpContext httpContext)
    {
        httpContext.Response.StatusCode = Status;
        httpContext.Response.ContentType = "application/json";
        await httpContext.Response.WriteAsync(Json, Encoding.UTF8).ConfigureAwait(false);
    }

    /// <summary>Stored JSON text put back into a reply as it was received: numbers and strings keep their text.</summary>
    public static JsonNode? Raw(string? json) =>
        json is null ? null : JsonNode.Parse(json, documentOptions: RequestBody.DocumentOptions);
}

/// <summary>Reads a request's JSON body; a body that is not JSON gives null.</summary>
internal static class RequestBody
{
    public static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 256 };

    public static async Task<JsonElement?> ReadAsync(HttpRequest request)
    {
        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body, DocumentOptions, request.HttpContext.RequestAborted).ConfigureAwait(false);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string? String(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>The member when it is present and not null.</summary>
    public static JsonElement? Member(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value
            : null;
}

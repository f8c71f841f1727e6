using System.Text;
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
    public int Status { get; } = status;

    public string Json { get; } = json;

    public static Reply Data(JsonNode? data) => new(StatusCodes.Status200OK, new JsonObject { ["data"] = data }.ToJsonString());

    /// <summary>{"data":{"content":[...]}}, with no "meta".</summary>
    public static Reply List(IEnumerable<JsonNode?> items) => Data(new JsonObject { ["content"] = new JsonArray([.. items]) });

    /// <summary>The reply to an operation whose answer the client does not read.</summary>
    public static Reply Empty() => new(StatusCodes.Status200OK, "{}");

    /// <summary>A JSON body sent as it is, outside the envelope.</summary>
    public static Reply Bare(int status, JsonNode body) => new(status, body.ToJsonString());

    public static Reply Error(int status, string code, string message, HttpContext? context = null, ServerClock? clock = null) =>
        new(status, new JsonObject
        {
            ["error"] = new JsonObject
            {
                ["code"] = code,
                ["status"] = status,
                ["reason"] = code,
                ["message"] = message,
                ["path"] = context?.Request.Path.Value,
                ["timestamp"] = clock is null ? null : ServerClock.ToWireText(clock.Now),
            },
        }.ToJsonString());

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

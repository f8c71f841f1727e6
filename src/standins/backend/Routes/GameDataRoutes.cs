/*
 * Reads chosen values out of a player's stored game data. ParsePath turns each filter entry into
 * an array of keys, and Walk follows those keys through the parsed document one level at a time.
 * One bad path refuses the whole request, while a path that leads nowhere just gives null in its
 * slot.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// POST /v1/players/{playerUid}/game-data/query: any signed-in player reads parts of another's game data.
/// Each path is a JSON array of keys; the answer holds one value per path, in order, null where nothing is.
/// </summary>
internal static class GameDataRoutes
{
    public static void Map(RouteGroupBuilder group) => group.MapPost("/players/{playerUid}/game-data/query", async (string playerUid, HttpContext context, Backend backend) =>
    {
        if (await RequestBody.ReadAsync(context.Request).ConfigureAwait(false) is not { } body
            || body.Member("filter") is not { ValueKind: JsonValueKind.Array } filter)
            return Reply.BadRequest("the body must hold a filter list");
        // Paths are parsed before the player is looked up, so a malformed path answers 400 even
        // when the player is unknown.
        var paths = new List<JsonElement[]>();
        foreach (var entry in filter.EnumerateArray())
        {
            if (ParsePath(entry.String("pathJsonStr")) is not { } path)
                return Reply.BadRequest("each pathJsonStr must be a JSON array of keys");
            paths.Add(path);
        }
        if (backend.Players.Find(playerUid) is not { } player)
            return Reply.NotFound("no such player");
        using var data = JsonDocument.Parse(player.GameData, RequestBody.DocumentOptions);
        var result = new JsonArray();
        foreach (var path in paths)
            result.Add(Walk(data.RootElement, path) is { } found ? Reply.Raw(found.GetRawText()) : null);
        return Reply.Data(new JsonObject { ["result"] = result });
    });

    private static JsonElement[]? ParsePath(string? text)
    {
        if (text is null)
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return null;
            // The keys outlive the document, which is disposed on return, so each one must be
            // cloned.
            var keys = document.RootElement.EnumerateArray().Select(k => k.Clone()).ToArray();
            // An empty array passes this test, and Walk then returns the whole document.
            return keys.All(k => k.ValueKind is JsonValueKind.String or JsonValueKind.Number) ? keys : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The value under the keys: an object member by name, an array item by its index.</summary>
    private static JsonElement? Walk(JsonElement node, JsonElement[] path)
    {
        foreach (var key in path)
        {
            // Both kinds of key become text, so 1 and "1" act alike. In {"a":[5,{"b":7}]} the path
            // ["a",1,"b"] gives 7. A negative or fractional index does not parse and ends the walk
            // with null.
            var name = key.ValueKind == JsonValueKind.String ? key.GetString()! : key.GetRawText();
            if (node.ValueKind == JsonValueKind.Object && node.TryGetProperty(name, out var member))
                node = member;
            else if (node.ValueKind == JsonValueKind.Array && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < node.GetArrayLength())
                node = node[index];
            else
                return null;
        }
        return node.ValueKind == JsonValueKind.Null ? null : node;
    }
}

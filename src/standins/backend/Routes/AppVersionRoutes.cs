/*
 * Answers the client's version check from the server's switches alone. Without a forced version
 * the reply holds just the echoed target; with one, the same entry appears under both latest and
 * forceUpdate, whatever target was asked for.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend.Routes;

/// <summary>GET /v1/app-versions/latest?target=: the forced version, when the switch names one, for any target.</summary>
internal static class AppVersionRoutes
{
    private static readonly string[] Targets = ["android", "ios"];

    public static void Map(RouteGroupBuilder group) => group.MapGet("/app-versions/latest", (string? target, Backend backend) =>
    {
        var reply = new JsonObject { ["target"] = target };
        if (backend.Switches.Current.ForcedVersion is { } version)
        {
            var forced = new JsonObject
            {
                ["id"] = "forced-" + version,
                ["version"] = version,
                ["targets"] = new JsonArray([.. Targets.Select(t => (JsonNode)t)]),
                ["isForceUpdate"] = true,
                ["note"] = "",
                ["createdAt"] = backend.Clock.NowMs,
            };
            // A JsonNode can have only one parent, so the second place needs a copy; adding one
            // object twice throws.
            reply["latest"] = forced.DeepClone();
            reply["forceUpdate"] = forced;
        }
        return Reply.Data(reply);
    });
}

using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend.Routes;

/// <summary>
/// The country lookup, without a token: the caller's address as text, and a country for an address
/// (always the seeded one), so that no player address leaves the machine.
/// </summary>
internal static class LookupRoutes
{
    public static void Map(RouteGroupBuilder group)
    {
        group.MapGet("/ip", (HttpContext context) =>
            Results.Text(context.Connection.RemoteIpAddress?.MapToIPv4().ToString() ?? "127.0.0.1", "text/plain"));

        group.MapGet("/geo/{address}/json", (Backend backend) =>
            Reply.Bare(StatusCodes.Status200OK, new JsonObject { ["country_name"] = backend.Database.GetSetting(BackendSeed.CountrySetting) ?? "" }));
    }
}

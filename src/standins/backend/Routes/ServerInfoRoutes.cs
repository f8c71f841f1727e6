/*
 * Answers with the clock's current time as UTC+9 text from ServerClock.ToWireText, next to the
 * zone id that explains it, since the text carries no offset. A maintenance window held in
 * backend.Switches is added in the same format.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend.Routes;

/// <summary>GET /v1/server-info: the server's time and zone, and the maintenance window when one is set.</summary>
internal static class ServerInfoRoutes
{
    public static void Map(RouteGroupBuilder group) => group.MapGet("/server-info", (Backend backend) =>
    {
        var info = new JsonObject
        {
            ["serverTime"] = ServerClock.ToWireText(backend.Clock.Now),
            ["systemTimezoneId"] = ServerClock.ServerZoneId,
        };
        // The window is not compared with the clock, so one that is still ahead is announced too.
        if (backend.Switches.Current.Maintenance is { } window)
        {
            info["systemMaintenanceSchedule"] = new JsonObject
            {
                ["startsAt"] = ServerClock.ToWireText(window.Starts),
                ["endsAt"] = ServerClock.ToWireText(window.Ends),
                ["announcementMessage"] = window.Message,
            };
        }
        return Reply.Data(info);
    });
}

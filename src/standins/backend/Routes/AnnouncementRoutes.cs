/*
 * Sends the rows of the announcements table as one JSON list, with no test of the active flag or
 * of the start and end times, so inactive and ended announcements go out too. The route sits in
 * the group that needs no sign-in. Its handler does all its work inside one database read,
 * building the full list in memory before the reply is made.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessik.Standins.Backend.Storage;
using Tessik.Standins.Backend.Wire;

namespace Tessik.Standins.Backend.Routes;

/// <summary>GET /v1/announcements: every announcement; the client filters and sorts them itself.</summary>
internal static class AnnouncementRoutes
{
    public static void Map(RouteGroupBuilder group) => group.MapGet("/announcements", (Backend backend) =>
        Reply.List(backend.Database.Read(c =>
        {
            using var command = BackendDatabase.Command(c, null,
                "SELECT id, title, content, show_image, is_active, i18n_contents, starts_at, ends_at, created_at, updated_at FROM announcements ORDER BY created_at, id");
            using var reader = command.ExecuteReader();
            var list = new List<JsonNode?>();
            while (reader.Read())
            {
                // The numbers are column positions in the SELECT above, so a column added in its
                // middle shifts the later ones.
                list.Add(new JsonObject
                {
                    ["id"] = reader.GetString(0),
                    ["title"] = PlayerStore.Text(reader, 1),
                    ["content"] = PlayerStore.Text(reader, 2),
                    ["showImage"] = reader.GetInt64(3) != 0,
                    ["isActive"] = reader.GetInt64(4) != 0,
                    ["i18nContents"] = Reply.Raw(reader.GetString(5)),
                    ["startsAt"] = PlayerStore.Number(reader, 6),
                    ["endsAt"] = PlayerStore.Number(reader, 7),
                    ["createdAt"] = reader.GetInt64(8),
                    ["updatedAt"] = reader.GetInt64(9),
                });
            }
            return list;
        })));
}

using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Tessik.Standins.Backend.Routes;

/// <summary>Every route of the server, one class per resource. A new resource adds its line here.</summary>
internal static class BackendRoutes
{
    public static void Map(WebApplication app)
    {
        // Open to anyone: what the game reads before it has signed in.
        var open = app.MapGroup("/v1");
        ServerInfoRoutes.Map(open);
        AppVersionRoutes.Map(open);
        AnnouncementRoutes.Map(open);

        var signedIn = SignedIn(app.MapGroup("/v1"));
        PlayerRoutes.Map(signedIn);
        SessionRoutes.Map(signedIn);
        MailRoutes.Map(signedIn);
        CouponRoutes.Map(signedIn);
        NotificationRoutes.Map(signedIn);
        GameDataRoutes.Map(signedIn);
        LeaderboardRoutes.Map(signedIn);
        LeagueRoutes.Map(signedIn);

        IdentityRoutes.Map(app.MapGroup("/identity"));
        LookupRoutes.Map(app.MapGroup("/lookup"));
    }

    /// <summary>
    /// Routes that need a checked ID token. The caller's player row is made on its first such request,
    /// whatever the request is.
    /// </summary>
    public static RouteGroupBuilder SignedIn(RouteGroupBuilder group)
    {
        group.RequireAuthorization();
        group.AddEndpointFilter(async (context, next) =>
        {
            var backend = context.HttpContext.RequestServices.GetRequiredService<Backend>();
            backend.Players.Ensure(Backend.CallerUid(context.HttpContext));
            return await next(context).ConfigureAwait(false);
        });
        return group;
    }
}

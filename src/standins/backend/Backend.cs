using Microsoft.AspNetCore.Http;
using Tessik.Standins.Backend.Identity;
using Tessik.Standins.Backend.Storage;

namespace Tessik.Standins.Backend;

/// <summary>What every route works with: the database, the clock, the players, the switches, the tokens and the log.</summary>
internal sealed class Backend(BackendDatabase database, ServerClock clock, PlayerStore players, BackendSwitches switches, TokenService tokens, Action<string> log)
{
    public BackendDatabase Database { get; } = database;
    public ServerClock Clock { get; } = clock;
    public PlayerStore Players { get; } = players;
    public BackendSwitches Switches { get; } = switches;
    public TokenService Tokens { get; } = tokens;

    public void Log(string line) => log(line);

    /// <summary>The signed-in player's UID: the subject of the checked ID token.</summary>
    public static string CallerUid(HttpContext context) =>
        context.User.FindFirst("sub")?.Value ?? throw new InvalidOperationException("no signed-in caller");

    /// <summary>The block reason for a player, from the switches or from its own block request; null when it is not blocked.</summary>
    public (string Reason, long CreatedAt)? BlockOf(PlayerStore.Player? player, string uid)
    {
        if (Switches.Current.Blocked.TryGetValue(uid, out var reason))
            return (reason, Clock.NowMs);
        return player?.BlockedReason is { } own ? (own, player.BlockedAt ?? Clock.NowMs) : null;
    }
}

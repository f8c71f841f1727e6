/*
 * Plays both the identity provider and the network, so a sign-in can complete in memory. Signing
 * in sets CurrentUser and raises StateChanged, and the player request is then answered with a
 * record carrying the same Uid as the guest. All replies are finished tasks, so nothing here
 * waits.
 */
using System.Text;
using Tessik.Engine.Platform;

namespace Tessik.Pardel.Leagues.Tests;

/// <summary>
/// What an offline run needs to be signed in: one guest of the identity provider, and the one backend
/// reply of the sign-in (the player's own record). Every other request fails to connect.
/// </summary>
public sealed class OfflineSignIn : IIdentityProvider, IHttpFacility
{
    public const string Uid = "offline-player-0123456789";

    public IIdentityUser? CurrentUser { get; private set; }

    public event Action? StateChanged;

    public Task CheckDependenciesAsync() => Task.CompletedTask;

    public Task<IIdentityUser> SignInAnonymouslyAsync()
    {
        // The user is set before the event is raised, so handlers that read CurrentUser see the
        // new guest.
        CurrentUser = new Guest();
        StateChanged?.Invoke();
        return Task.FromResult(CurrentUser);
    }

    public Task<IIdentityUser> SignInWithCredentialAsync(IdentityCredential credential) => throw new NotSupportedException();

    public void SignOut()
    {
        CurrentUser = null;
        StateChanged?.Invoke();
    }

    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken cancellation = default)
    {
        // The URL must end exactly in this path: a query string or a further segment makes the
        // request fail as offline.
        if (request.Method != "GET" || !request.Url.EndsWith("/v1/players", StringComparison.Ordinal))
            return Task.FromResult(new HttpReply { Result = HttpResultKind.ConnectionError, Error = "offline" });
        // The JSON is joined by hand, which works as long as Uid holds no character that needs
        // escaping.
        var body = "{\"data\":{\"uid\":\"" + Uid + "\",\"name\":\"Tester\",\"gameData\":{}}}";
        return Task.FromResult(new HttpReply
        {
            Result = HttpResultKind.Success,
            StatusCode = 200,
            Text = body,
            Bytes = Encoding.UTF8.GetBytes(body),
            Headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = "application/json" },
        });
    }

    private sealed class Guest : IIdentityUser
    {
        public string UserId => Uid;

        public string DisplayName => "Guest";

        public bool IsAnonymous => true;

        public IReadOnlyList<string> ProviderIds => [];

        public Task<string> GetIdTokenAsync(bool forceRefresh) => Task.FromResult("offline-token");

        public Task LinkWithCredentialAsync(IdentityCredential credential) => throw new NotSupportedException();

        /// <summary>
        /// Completes without signing out, so CurrentUser keeps its value.
        /// </summary>
        public Task DeleteAsync() => Task.CompletedTask;
    }
}

/*
 * Keeps one current user in memory and raises StateChanged whenever it changes through a sign-in
 * or sign-out. Both sign-in methods build a User and pass it to Become, which tests can also call
 * directly to switch users.
 */
namespace Tessik.Pardel.Services.Tests;

/// <summary>An identity provider in memory: guests and credential users, each with a token of its own.</summary>
public sealed class FakeIdentity : IIdentityProvider
{
    private int _next;

    /// <summary>
    /// Setting this directly raises no event; use Become when listeners should hear of the change.
    /// </summary>
    public IIdentityUser? CurrentUser { get; set; }

    public event Action? StateChanged;

    /// <summary>
    /// An event without handlers is null, which counts as 0.
    /// </summary>
    public int Subscribers => StateChanged?.GetInvocationList().Length ?? 0;

    public Task CheckDependenciesAsync() => Task.CompletedTask;

    /// <summary>
    /// The counter rises before use, so guests are numbered from 1 and each gets an id of its own.
    /// </summary>
    public Task<IIdentityUser> SignInAnonymouslyAsync() => Task.FromResult(Become(new User(this, "guest" + ++_next + "-0123456789abcdefghij", isAnonymous: true, [])));

    /// <summary>
    /// The id depends only on the provider, so signing in twice with one provider gives the same id
    /// on a new User object.
    /// </summary>
    public Task<IIdentityUser> SignInWithCredentialAsync(IdentityCredential credential) =>
        Task.FromResult(Become(new User(this, "owner-of-" + credential.ProviderId + "-0123456789", isAnonymous: false, [credential.ProviderId])));

    public void SignOut()
    {
        CurrentUser = null;
        StateChanged?.Invoke();
    }

    public IIdentityUser Become(IIdentityUser user)
    {
        CurrentUser = user;
        StateChanged?.Invoke();
        return user;
    }

    public sealed class User(FakeIdentity owner, string uid, bool isAnonymous, IReadOnlyList<string> providers) : IIdentityUser
    {
        public string UserId { get; } = uid;

        public string DisplayName => "Name of " + UserId;

        public bool IsAnonymous { get; private set; } = isAnonymous;

        public IReadOnlyList<string> ProviderIds { get; private set; } = providers;

        public Task<string> GetIdTokenAsync(bool forceRefresh) => Task.FromResult("token-" + UserId);

        /// <summary>
        /// Linking keeps the user id, replaces the provider list and raises no event.
        /// </summary>
        public Task LinkWithCredentialAsync(IdentityCredential credential)
        {
            IsAnonymous = false;
            ProviderIds = [credential.ProviderId];
            return Task.CompletedTask;
        }

        public Task DeleteAsync()
        {
            // Deleting signs out only when this user is the current one, so removing an earlier
            // user leaves the present session alone.
            if (ReferenceEquals(owner.CurrentUser, this))
                owner.SignOut();
            return Task.CompletedTask;
        }
    }
}

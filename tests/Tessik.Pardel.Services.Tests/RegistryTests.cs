/*
 * Checks how PardelApis hands out its API objects. RootApi is available at once and needs no
 * token. The authenticated accessors return tasks that wait for a token getter, ask it for the
 * current token, and build a new object when that token differs from the one in the cache.
 */
using Tessik.TestRig;

namespace Tessik.Pardel.Services.Tests;

public sealed class RegistryTests
{
    private const string Waiting = "Token getter is not set. Waiting for it to be set.";

    [Fact]
    public void ATokenLessObjectIsSharedAndCarriesNoToken()
    {
        using var f = new ServicesFixture();
        var root = PardelApis.RootApi;

        Assert.Same(root, PardelApis.RootApi);
        Assert.True(string.IsNullOrEmpty(root.Configuration.AccessToken));
        Assert.Equal(FakeBackend.BaseUrl, root.GetBasePath());
    }

    [Fact]
    public void AnAuthenticatedObjectWaitsForTheGetterAndIsRebuiltOnlyWhenTheTokenChanges()
    {
        using var f = new ServicesFixture();
        // Kept as a task and not awaited, because no getter is set yet and the wait itself is
        // under test.
        var early = PardelApis.PlayerApi;
        f.Rig.StepFrames(3);
        Assert.False(early.IsCompleted);
        // Three frames of waiting give one warning, not one per frame.
        Assert.Single(f.Log.Messages(LogLevel.Warning), line => line == Waiting);

        // The getter reads this variable at each call, so assigning it later changes the token
        // without setting a new getter.
        var token = "token-a";
        var asked = 0;
        PardelApis.SetTokenGetter(() =>
        {
            asked++;
            return Task.FromResult(token);
        });
        f.Rig.StepFrames(1);
        Assert.Equal(1, asked);
        var first = f.Await(early);
        Assert.Equal("token-a", first.Configuration.AccessToken);
        Assert.Same(first, f.Await(PardelApis.PlayerApi));

        token = "token-b";
        // The accessor asks the getter again although it holds a cached object; that is how it
        // notices the new token.
        var second = f.Await(PardelApis.PlayerApi);
        Assert.NotSame(first, second);
        Assert.Equal("token-b", second.Configuration.AccessToken);
        Assert.Equal(FakeBackend.BaseUrl, second.GetBasePath());
        Assert.Single(f.Log.Messages(LogLevel.Warning), line => line == Waiting);
    }

    [Fact]
    public void AFailingGetterFaultsTheAccessorAndLeavesTheCache()
    {
        using var f = new ServicesFixture();
        PardelApis.SetTokenGetter(() => Task.FromResult("token-a"));
        var cached = f.Await(PardelApis.MailApi);
        PardelApis.SetTokenGetter(() => Task.FromException<string>(new InvalidOperationException("Nobody is signed in.")));

        Assert.Equal("Nobody is signed in.", Assert.Throws<InvalidOperationException>(() => f.Await(PardelApis.MailApi)).Message);
        PardelApis.SetTokenGetter(() => Task.FromResult("token-a"));
        // The token is the same as before the failure, so getting the same object back shows that
        // the failed call did not clear the cache.
        Assert.Same(cached, f.Await(PardelApis.MailApi));
    }
}

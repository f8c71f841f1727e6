using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessikcorp.Pardel.Client;

namespace Tessik.Pardel.Services.Tests;

public sealed class RequestHandlerTests
{
    [Theory]
    [InlineData(3, 9, 4, 3, 2)] // always failing: four attempts, three warnings, two error lines
    [InlineData(3, 1, 2, 1, 0)] // the second attempt succeeds
    [InlineData(0, 9, 1, 0, 2)]
    [InlineData(-2, 9, 1, 0, 2)] // a negative count is one attempt
    public void FailuresAreRetriedAtOnceAndTheLastIsPassedOnUnchanged(int repeatCount, int failures, int attempts, int warnings, int errors)
    {
        using var f = new ServicesFixture();
        f.Log.ExpectError("Exception when calling Api");
        f.Log.ExpectError("   at ");
        var made = 0;
        var last = (Exception?)null;

        var call = RequestHandler.Request(() =>
        {
            made++;
            if (made > failures)
                return Task.FromResult(made);
            last = new InvalidOperationException("attempt " + made);
            return Task.FromException<int>(last);
        }, reply => reply * 10, repeatCount: repeatCount);
        f.Rig.StepFrames(2);

        Assert.Equal(attempts, made);
        Assert.Equal(warnings, f.Log.Messages(LogLevel.Warning).Count(line => line.EndsWith(", Retry", StringComparison.Ordinal)));
        Assert.Equal(errors, f.Log.Messages(LogLevel.Error).Count());
        if (failures >= attempts)
            Assert.Same(last, Assert.Throws<InvalidOperationException>(() => f.Await(call)));
        else
            Assert.Equal(attempts * 10, f.Await(call));
    }

    [Fact]
    public void AMappingThatThrowsCountsAsAFailedAttempt()
    {
        using var f = new ServicesFixture();
        var made = 0;

        var result = f.Await(RequestHandler.Request(() => Task.FromResult(++made), reply => reply < 2 ? throw new FormatException("no data") : reply));

        Assert.Equal(2, result);
    }

    [Fact]
    public void ARefusedCallFailsItsCallerInTheFrameThatHandsTheReplyOver()
    {
        using var f = new ServicesFixture();
        f.Log.ExpectError("Exception when calling Api");
        f.Log.ExpectError("   at ");
        PardelApis.SetTokenGetter(static () => Task.FromResult("token-p1"));
        var api = f.Await(PardelApis.PlayerApi);
        var reply = new TaskCompletionSource<HttpReply>();
        f.Backend.OnAsync("GET", "/v1/players", _ => reply.Task);

        var call = RequestHandler.Request(() => api.GetPlayersAsync(), static r => r, repeatCount: 0);
        // As the HTTP facility hands a reply over: posted to the main thread and run by its pump.
        f.Rig.Host.Context.Post(_ => reply.SetResult(FakeBackend.Json(403, "{\"reason\":\"Cheating\"}")), null);
        f.Rig.Host.Context.Pump();

        // Nothing is left on the pool for a later frame, which a game that ends now would never run.
        Assert.True(call.IsFaulted);
        Assert.Equal(403, Assert.IsType<ApiException>(call.Exception!.InnerException).ErrorCode);
    }
}

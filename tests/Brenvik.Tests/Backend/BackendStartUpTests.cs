using Tessik.Engine.Platform;
using Tessik.TestRig;

namespace Brenvik.Tests.Backend;

public sealed class BackendStartUpTests
{
    [Fact]
    public void AFirstStartSignsInANewGuestAndReachesTheGame()
    {
        using var game = new BackendGame();
        game.StepUntilBooted();

        Assert.True(game.Log.Contains("Signed in anonymously", LogLevel.Info));
        Assert.True(game.Log.Contains("PlayerData signed in successfully", LogLevel.Info));
    }
}

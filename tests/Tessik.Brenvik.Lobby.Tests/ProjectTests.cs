/*
 * Using LobbyTypes makes the runtime load the lobby assembly, whose name is then checked.
 */
namespace Tessik.Brenvik.Lobby.Tests;

public sealed class ProjectTests
{
    [Fact]
    public void TheLobbyAssemblyLoads() =>
        Assert.Equal("Tessik.Brenvik.Lobby", typeof(LobbyTypes).Assembly.GetName().Name);
}

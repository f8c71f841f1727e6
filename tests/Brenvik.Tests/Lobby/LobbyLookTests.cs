namespace Brenvik.Tests.Lobby;

public sealed class LobbyLookTests
{
    [Fact]
    public void ScratchPictures()
    {
        using var lobby = new LobbyFixture();
        lobby.SavePicture("lobby-scratch-equipment");
    }
}

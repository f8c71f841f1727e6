namespace Tessik.Vintra.Saves;

/// <summary>Receives the player's nickname for the remote save (the backend's remote saver implements it).</summary>
public interface IServerNicknameSetter
{
    string Nickname { set; }
}

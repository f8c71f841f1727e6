namespace Tessik.Vintra.Launcher;

/// <summary>The start-up title screen; a progress receiver that can also show a message.</summary>
public interface ITitleScreen : IProgress<float>
{
    void Show();

    void Hide();

    void SetMessage(string message);
}

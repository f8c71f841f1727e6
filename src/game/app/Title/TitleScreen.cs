using System.Globalization;
using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Launcher;

namespace Tessik.Brenvik.Title;

/// <summary>
/// The start-up title screen: the backdrop, the logo, one message line and a thin progress bar.
/// It stays the scene stack's progress receiver after the boot, hidden.
/// </summary>
public sealed class TitleScreen : Component, ITitleScreen
{
    /// <summary>The message line (an authored reference).</summary>
    public Label messageText = null!;

    /// <summary>The bar's fill, stretched from the left by the reported fraction.</summary>
    public UiRect progressFill = null!;

    public float Progress { get; private set; }

    /// <summary>Logs the progress with the message the title shows (the running step's) and moves the bar.</summary>
    public void Report(float value)
    {
        var percent = (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f);
        var message = messageText.Text;
        Platform.Log.Info(string.IsNullOrEmpty(message)
            ? string.Create(CultureInfo.InvariantCulture, $"Title progress {percent}%")
            : string.Create(CultureInfo.InvariantCulture, $"Title progress {percent}%: {message}"));
        Progress = Math.Clamp(value, 0f, 1f);
        progressFill.AnchorMax = new Vector2(Progress, 1f);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetMessage(string message) => messageText.Text = message;
}

using System.Globalization;
using Tessik.Engine.Nodes;
using Tessik.Engine.Platform;
using Tessik.Vintra.Launcher;

namespace Tessik.Brenvik.Title;

/// <summary>The start-up title screen: the backdrop, the logo, one message line and a progress bar.</summary>
public sealed class TitleScreen : Component, ITitleScreen
{
    public string Message { get; private set; } = "";

    public float Progress { get; private set; }

    /// <summary>Logs the value and moves the bar.</summary>
    public void Report(float value)
    {
        Platform.Log.Info(string.Format(CultureInfo.InvariantCulture, "Report: {0}", value));
        Progress = Math.Clamp(value, 0f, 1f);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetMessage(string message) => Message = message;
}

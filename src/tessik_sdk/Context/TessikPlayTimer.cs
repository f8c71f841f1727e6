using Tessik.Engine.Nodes;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk;

/// <summary>
/// Counts play time in real seconds every frame, time scale or not, and keeps the total of all runs
/// in a preference. The running total is a double: a float would stop growing after some days of play.
/// </summary>
public sealed class TessikPlayTimer : Component
{
    public const string KEY_TIMER = "tessikSdk.playTimer";

    private double _playTime;
    private double _sessionPlayTime;
    private bool _skipFrame;
    private bool _initialized;

    /// <summary>Loads the stored total and starts the run's count at zero.</summary>
    public void Initialize()
    {
        _playTime = EnginePlatform.Preferences.GetFloat(KEY_TIMER);
        _sessionPlayTime = 0;
        _initialized = true;
        Publish();
    }

    /// <summary>Stores the total; nothing before <see cref="Initialize"/>, which would write a few seconds over the stored total.</summary>
    public void SaveCurrentTime()
    {
        if (!_initialized)
            return;
        Sync();
        EnginePlatform.Preferences.SetFloat(KEY_TIMER, (float)_playTime);
    }

    protected override void Update()
    {
        if (_skipFrame)
        {
            _skipFrame = false;
            return;
        }
        Sync();
        _playTime += Time.UnscaledDeltaTime;
        _sessionPlayTime += Time.UnscaledDeltaTime;
        Publish();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            _skipFrame = true;
        else
            SaveCurrentTime();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveCurrentTime();
        else
            _skipFrame = true;
    }

    protected override void OnQuit() => SaveCurrentTime();

    // A value written into the context from outside (a test, a debug tool) is taken over.
    private void Sync()
    {
        if (TessikSdk.Context.PlayTime != (float)_playTime)
            _playTime = TessikSdk.Context.PlayTime;
        if (TessikSdk.Context.SessionPlayTime != (float)_sessionPlayTime)
            _sessionPlayTime = TessikSdk.Context.SessionPlayTime;
    }

    private void Publish()
    {
        TessikSdk.Context.PlayTime = (float)_playTime;
        TessikSdk.Context.SessionPlayTime = (float)_sessionPlayTime;
    }
}

using System.Collections;
using Tessik.Engine.Loop;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Sdk.Events;

/// <summary>Sends a time-spent event after each 60 s of game time, counting the minutes over all runs.</summary>
public sealed class TessikTimeSpentLogger
{
    public const string KEY_MINUTES_PASSED = "tessikSdk.minutes_passed";
    public const string KEY_LAST_TIME_SPENT = "tessikSdk.last_time_spent";

    private Wait? _waitForSeconds;

    /// <summary>Meant: never reset.</summary>
    public int MinutesPassed
    {
        get => EnginePlatform.Preferences.GetInt(KEY_MINUTES_PASSED);
        set => EnginePlatform.Preferences.SetInt(KEY_MINUTES_PASSED, value);
    }

    public float LastTimeSpent
    {
        get => EnginePlatform.Preferences.GetFloat(KEY_LAST_TIME_SPENT);
        set => EnginePlatform.Preferences.SetFloat(KEY_LAST_TIME_SPENT, value);
    }

    public void Initialize() => TessikSdk.StartCoroutineByInstance(StartTimeSpentLog());

    /// <summary>Meant: the first wait carries over the play time since the last event of the last run.</summary>
    public IEnumerator StartTimeSpentLog()
    {
        yield return Wait.Seconds(LastTimeSpent + 60 - TessikSdk.Context.PlayTime);
        LogTimeSpent();
        _waitForSeconds = Wait.Seconds(60);
        while (true)
        {
            yield return _waitForSeconds;
            LogTimeSpent();
        }
    }

    public void LogTimeSpent()
    {
        MinutesPassed++;
        TessikSdk.Event.LogTimeSpent(MinutesPassed);
        LastTimeSpent = TessikSdk.Context.PlayTime;
    }
}

using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.Resets;

/// <summary>
/// Runs the callbacks that services register by id once per span of their period: at the reset
/// (05:00 game time) or, for an id registered after it, at its registration. The ids that ran are
/// saved, the last reset times kept in <see cref="SimpleValues"/>; the check runs every clock second.
/// </summary>
public sealed class PeriodicResetHandler : IDisposable
{
    public const string SaveKey = "periodic_reset_manager";
    private const string LastResetKeyFormat = "periodic_reset_{0}";

    private static readonly ResetPeriod[] _periods = [ResetPeriod.Daily, ResetPeriod.Weekly, ResetPeriod.Monthly];

    private readonly Dictionary<ResetPeriod, OrderedDictionary<string, Action>> _resetCallbacks = [];
    private readonly Dictionary<ResetPeriod, bool> _isChecking = [];
    private readonly Queue<(ResetPeriod Period, string Id, Action Callback)> _addBuffer = new();
    private readonly Queue<(ResetPeriod Period, string Id)> _removeBuffer = new();
    private readonly SimpleValues _simpleValues;
    private readonly SaveData _saveData;
    private readonly IDisposable _clockSubscription;
    private bool _isInitialized;

    public PeriodicResetHandler(SaveDataManager saveDataManager, SimpleValues simpleValues)
    {
        _simpleValues = simpleValues;
        foreach (var period in _periods)
        {
            _resetCallbacks[period] = new OrderedDictionary<string, Action>(StringComparer.Ordinal);
            _isChecking[period] = false;
        }
        _saveData = saveDataManager.Get<SaveData>(SaveKey);
        foreach (var period in _periods)
        {
            _saveData.invokedCallbacks.TryAdd(period, []);
            if (!_simpleValues.HaveDateTime(LastResetKey(period)))
                _simpleValues.SetDateTime(LastResetKey(period), DateTime.MinValue);
        }
        Check();
        _clockSubscription = Clock.OnSecondTick.Subscribe(this, static (_, handler) => handler.Check());
        _isInitialized = true;
    }

    /// <summary>Registers a callback; it runs at once when its id has not run in the period's current span.</summary>
    public void AddResetCallback(ResetPeriod resetPeriod, string id, Action callback)
    {
        if (_isChecking[resetPeriod])
        {
            _addBuffer.Enqueue((resetPeriod, id, callback));
            return;
        }
        var callbacks = _resetCallbacks[resetPeriod];
        if (callbacks.ContainsKey(id))
            return;
        if (_isInitialized && !_saveData.invokedCallbacks[resetPeriod].Contains(id))
            Invoke(resetPeriod, id, callback);
        callbacks.Add(id, callback);
        Platform.Log.Info($"{id} Added To {resetPeriod} EventCallback");
    }

    public void RemoveResetCallback(ResetPeriod resetPeriod, string id)
    {
        if (_isChecking[resetPeriod])
        {
            _removeBuffer.Enqueue((resetPeriod, id));
            return;
        }
        _resetCallbacks[resetPeriod].Remove(id);
    }

    /// <summary>From now to the period's next reset; negative while a due reset has not run.</summary>
    public TimeSpan GetRemainingTime(ResetPeriod resetPeriod) => NextResetTime(resetPeriod) - Clock.Now;

    /// <summary>Lets the id's next registration in the current span run it again.</summary>
    public void RemoveFromInvokedList(ResetPeriod resetPeriod, string id) => _saveData.invokedCallbacks[resetPeriod].Remove(id);

    /// <summary>Makes every period due at the next check.</summary>
    public void InitializeLastResetTime()
    {
        foreach (var period in _periods)
            _simpleValues.SetDateTime(LastResetKey(period), DateTime.MinValue);
    }

    public void Dispose() => _clockSubscription.Dispose();

    /// <summary>The first reset moment strictly after the period's last reset (the present when none is stored).</summary>
    internal DateTime NextResetTime(ResetPeriod resetPeriod)
    {
        var key = LastResetKey(resetPeriod);
        var last = _simpleValues.HaveDateTime(key) ? _simpleValues.GetDateTime(key, default) : Clock.Now;
        return NextResetAfter(resetPeriod, last);
    }

    internal static DateTime NextResetAfter(ResetPeriod resetPeriod, DateTime last)
    {
        var resetHour = TimeSpan.FromHours(Clock.RESET_TIME);
        var beforeReset = last.TimeOfDay < resetHour;
        var day = last.Date;
        switch (resetPeriod)
        {
            case ResetPeriod.Daily:
                return (beforeReset ? day : day.AddDays(1)) + resetHour;
            case ResetPeriod.Weekly:
                if (last.DayOfWeek == DayOfWeek.Sunday)
                    return day.AddDays(1) + resetHour;
                if (last.DayOfWeek == DayOfWeek.Monday && beforeReset)
                    return day + resetHour;
                return day.AddDays(8 - (int)last.DayOfWeek) + resetHour;
            case ResetPeriod.Monthly:
                if (last.Day == 1 && beforeReset)
                    return day + resetHour;
                return new DateTime(last.Year, last.Month, 1, 0, 0, 0, last.Kind).AddMonths(1) + resetHour;
            default:
                throw new ArgumentOutOfRangeException(nameof(resetPeriod), resetPeriod, "Not a reset period.");
        }
    }

    private void Check()
    {
        var now = Clock.Now;
        foreach (var period in _periods)
        {
            if (now <= NextResetTime(period))
                continue;
            _isChecking[period] = true;
            _saveData.invokedCallbacks[period].Clear();
            foreach (var (id, callback) in _resetCallbacks[period])
                Invoke(period, id, callback);
            _simpleValues.SetDateTime(LastResetKey(period), Clock.Now);
            _isChecking[period] = false;
            while (_addBuffer.TryDequeue(out var add))
                AddResetCallback(add.Period, add.Id, add.Callback);
            while (_removeBuffer.TryDequeue(out var remove))
                RemoveResetCallback(remove.Period, remove.Id);
        }
    }

    // A failing callback is logged and not counted as run; the others and the reset itself go on,
    // so one faulty service cannot rerun a period's reset every second.
    private void Invoke(ResetPeriod period, string id, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Platform.Log.Error($"Reset callback {id} of {period} failed: {exception.Message}", exception);
            return;
        }
        _saveData.invokedCallbacks[period].Add(id);
        Platform.Log.Info("Invoke Callback : " + id);
    }

    private static string LastResetKey(ResetPeriod period) => string.Format(System.Globalization.CultureInfo.InvariantCulture, LastResetKeyFormat, period);

    public sealed class SaveData
    {
        public Dictionary<ResetPeriod, List<string>> invokedCallbacks = [];
    }
}

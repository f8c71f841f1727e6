using R3;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Gold;

/// <summary>
/// The player's stage gold and card-refresh tickets, a ticket grant on a tick timer, and the income
/// over the last 60 ticks. Nothing of it is saved.
/// </summary>
public sealed class GoldManager : IDisposable
{
    public const string RefreshTicketTimer = "refreshTicket";

    private readonly ReactiveProperty<int> _goldAmount = new(0);
    private readonly ReactiveProperty<int> _refreshTicketAmount = new(0);
    // At most one entry a tick over the last 60: sized once, so that it never grows in play.
    private readonly Queue<(int tick, int amount)> _goldGainHistory = new(61);
    private readonly ReactiveProperty<float> _goldPerSecond = new(0f);
    private readonly ReactiveProperty<float> _goldPerMinute = new(0f);
    private readonly IDisposable _tickSubscription;
    private int _lastGoldAmount;

    public GoldManager(StageGlobalClock stageGlobalClock)
    {
        AddGold((int)StageTables.Setting("initialGold", 0));
        AddRefreshTicket((int)StageTables.Setting("initialGold", 1));
        stageGlobalClock.RegisterRepeatingTimer(RefreshTicketTimer, StageTables.Setting("initialGold", 2),
            () => AddRefreshTicket((int)StageTables.Setting("initialGold", 3)), false);
        _lastGoldAmount = _goldAmount.Value;
        _tickSubscription = stageGlobalClock.CurrentTick.Subscribe(OnTickChanged);
    }

    public ReadOnlyReactiveProperty<int> GoldAmount => _goldAmount;

    public ReadOnlyReactiveProperty<int> RefreshTicketAmount => _refreshTicketAmount;

    public bool HasRefreshTicket => _refreshTicketAmount.Value > 0;

    public ReadOnlyReactiveProperty<float> GoldPerSecond => _goldPerSecond;

    public ReadOnlyReactiveProperty<float> GoldPerMinute => _goldPerMinute;

    /// <summary>Gold earned and spent over the stage, for the record of a run.</summary>
    public int TotalEarned { get; private set; }

    public int TotalSpent { get; private set; }

    public void AddGold(int amount)
    {
        if (amount > 0)
            TotalEarned += amount;
        _goldAmount.Value += amount;
    }

    public bool EnoughGold(int amount) => _goldAmount.Value >= amount;

    /// <summary>Takes the amount when there is enough; otherwise changes nothing and reports nothing.</summary>
    public void UseGold(int amount)
    {
        if (_goldAmount.Value < amount)
            return;
        TotalSpent += amount;
        _goldAmount.Value -= amount;
    }

    public void AddRefreshTicket(int amount) => _refreshTicketAmount.Value += amount;

    public void UseRefreshTicket()
    {
        if (_refreshTicketAmount.Value > 0)
            _refreshTicketAmount.Value -= 1;
    }

    public void OnTickChanged(int tick)
    {
        var rise = _goldAmount.Value - _lastGoldAmount;
        if (rise > 0)
            _goldGainHistory.Enqueue((tick, rise));
        _lastGoldAmount = _goldAmount.Value;
        while (_goldGainHistory.Count > 0 && _goldGainHistory.Peek().tick < tick - 59)
            _goldGainHistory.Dequeue();
        var sum = 0;
        foreach (var (_, amount) in _goldGainHistory)
            sum += amount;
        // Divided by the ticks that had a rise, not by 60.
        var perSecond = _goldGainHistory.Count == 0 ? 0f : sum / (float)_goldGainHistory.Count;
        _goldPerSecond.Value = perSecond;
        _goldPerMinute.Value = perSecond * 60f;
    }

    public void Dispose()
    {
        _tickSubscription.Dispose();
        _goldAmount.Dispose();
        _refreshTicketAmount.Dispose();
        _goldPerSecond.Dispose();
        _goldPerMinute.Dispose();
    }
}

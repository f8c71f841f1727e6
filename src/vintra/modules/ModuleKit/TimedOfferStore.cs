using R3;
using Tessik.Engine.Platform;
using Tessik.Vintra.Time;

namespace Tessik.Vintra.ModuleKit;

/// <summary>
/// The active offers of a store of timed offers, each with its own saved record, in activation order.
/// An offer leaves at the first second tick later than its end time, or when it is bought; only its own
/// record goes with it, so a second offer of the same id stays saved.
/// </summary>
public sealed class TimedOfferStore<TOffer, TRecord> : IDisposable
    where TOffer : class
    where TRecord : TimedOfferRecord
{
    private readonly List<TRecord> _savedRecords;
    private readonly List<TOffer> _offers = [];
    private readonly List<TRecord> _records = [];
    private readonly Subject<TOffer> _onActivated = new();
    private readonly Subject<TOffer> _onRemoved = new();
    private readonly IDisposable _clockSubscription;

    /// <summary>
    /// Restores the saved offers (a record that <paramref name="restore"/> cannot make an offer of is logged
    /// and dropped), removes those that expired meanwhile before anyone can listen, then follows the clock.
    /// </summary>
    public TimedOfferStore(List<TRecord> savedRecords, Func<TRecord, TOffer?> restore, string storeName)
    {
        _savedRecords = savedRecords;
        foreach (var record in savedRecords.ToArray())
        {
            var offer = restore(record);
            if (offer is null)
            {
                Platform.Log.Error($"{storeName}: saved offer {record.id} has no row; it is dropped.");
                savedRecords.Remove(record);
                continue;
            }
            _offers.Add(offer);
            _records.Add(record);
        }
        CheckDeactivation();
        _clockSubscription = Clock.OnSecondTick.Subscribe(this, static (_, store) => store.CheckDeactivation());
    }

    public IReadOnlyList<TOffer> ActiveProducts => _offers;

    public Observable<TOffer> OnProductActivated => _onActivated;

    public Observable<TOffer> OnProductRemoved => _onRemoved;

    /// <summary>Puts an offer on sale with its new record.</summary>
    public void Activate(TRecord record, TOffer offer)
    {
        _savedRecords.Add(record);
        _records.Add(record);
        _offers.Add(offer);
        _onActivated.OnNext(offer);
    }

    /// <summary>Takes the offer and its own record off sale; an offer no longer active changes nothing.</summary>
    public bool Remove(TOffer offer)
    {
        var index = _offers.IndexOf(offer);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    /// <summary>Removes every offer whose end time has passed; the others keep their order.</summary>
    public void CheckDeactivation()
    {
        var now = Clock.Now;
        var index = 0;
        while (index < _offers.Count)
        {
            if (now > _records[index].endTime)
                RemoveAt(index);
            else
                index++;
        }
    }

    public void Dispose() => _clockSubscription.Dispose();

    private void RemoveAt(int index)
    {
        var offer = _offers[index];
        _savedRecords.Remove(_records[index]);
        _offers.RemoveAt(index);
        _records.RemoveAt(index);
        _onRemoved.OnNext(offer);
    }
}

namespace Tessik.Vintra.Events;

/// <summary>The base of every event that travels on the <see cref="EventBus"/>.</summary>
public abstract class Event
{
    /// <summary>Called by the bus after each broadcast of this event, once every subscriber has had it.</summary>
    public virtual void OnBroadcastComplete()
    {
    }
}

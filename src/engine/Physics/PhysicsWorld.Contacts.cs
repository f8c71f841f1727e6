/*
 * Keeps each circle's contact list in step with what it touched and turns the differences into
 * calls on the handlers of both nodes. StepCircle fills the shared touch buffer and then calls
 * UpdateContacts, which has to run before the next circle resets that buffer. Removing a body or
 * changing its kind goes through EndContacts instead. These paths change a box's ContactCount
 * together with the circle's list, so the count tells how many open contacts the box has. Step
 * calls Dispatch once, after the last circle has moved.
 */
using Tessik.Engine.Nodes;

namespace Tessik.Engine.Physics;

// Begins and ends: found by comparing each circle's touches with its open contacts, queued, and
// delivered after the step in a fixed order.
public sealed partial class PhysicsWorld
{
    private const int EventRoom = 256;

    // Room for every handler on a node, so that a node with many is heard without growing them.
    private readonly List<ITriggerHandler> _triggerHandlers = new(8);
    private readonly List<IContactHandler> _contactHandlers = new(8);
    // Sized for a crowd's step, so that a burst of contacts in play rarely grows them.
    private List<ContactEvent> _queued = new(EventRoom);
    private List<ContactEvent> _delivering = new(EventRoom);
    /// <summary>
    /// Parallel to _order: both are refilled for each dispatch, and only the first entries, one per
    /// event, mean anything.
    /// </summary>
    private ulong[] _orderKeys = new ulong[EventRoom];
    private int[] _order = new int[EventRoom];

    private void UpdateContacts(CircleBody circle, uint meets)
    {
        // InContact mirrors whether the list has entries, so a circle with nothing to begin or end
        // leaves here without its list being read.
        if (_touchCount == 0 && !circle.InContact)
            return;
        var contacts = circle.Contacts;
        // Runs backwards because RemoveAt shifts only the later entries, which have been checked
        // already.
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var contact = contacts[i];
            if (!Touches(contact.Box))
            {
                Queue(circle, contact, begin: false, bySwitchOff: false);
                contact.Box.ContactCount--;
                contacts.RemoveAt(i);
            }
        }
        for (var i = 0; i < _touchCount; i++)
        {
            ref var touch = ref _touches[i];
            // A contact that goes on keeps the point and normal it began with and queues nothing.
            if (HasContact(contacts, touch.Body))
                continue;
            // An index below zero marks a normal that is already settled. Corner touches from
            // FindTouches are settled only here, so a lasting contact doesn't pay for the grid
            // lookups at every step.
            var normal = touch.UnsettledShape < 0 ? touch.Normal : SurfaceNormal(touch.UnsettledShape, touch.Point, touch.Normal, meets);
            var contact = new ActiveContact(touch.Body, touch.Point, normal, touch.Trigger);
            contacts.Add(contact);
            touch.Body.ContactCount++;
            Queue(circle, contact, begin: true, bySwitchOff: false);
        }
        circle.InContact = contacts.Count > 0;
    }

    private static bool HasContact(List<ActiveContact> contacts, BoxBody body)
    {
        foreach (var contact in contacts)
            if (contact.Box == body)
                return true;
        return false;
    }

    /// <summary>
    /// With solidOnly set, trigger contacts stay open, so InContact may still be true afterwards.
    /// </summary>
    private void EndContacts(CircleBody circle, bool solidOnly)
    {
        var contacts = circle.Contacts;
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (solidOnly && contacts[i].Trigger)
                continue;
            Queue(circle, contacts[i], begin: false, bySwitchOff: true);
            contacts[i].Box.ContactCount--;
            contacts.RemoveAt(i);
        }
        circle.InContact = contacts.Count > 0;
    }

    private void EndContacts(BoxBody body)
    {
        // ContactCount falls with each removal, so the search stops at the circle holding the last
        // contact instead of visiting the rest.
        for (var c = 0; c < _circles.Count && body.ContactCount > 0; c++)
        {
            var circle = _circles[c];
            var contacts = circle.Contacts;
            for (var i = contacts.Count - 1; i >= 0; i--)
            {
                if (contacts[i].Box != body)
                    continue;
                Queue(circle, contacts[i], begin: false, bySwitchOff: true);
                body.ContactCount--;
                contacts.RemoveAt(i);
            }
            circle.InContact = contacts.Count > 0;
        }
    }

    /// <summary>
    /// The kind comes from the contact as it began, not from the body now, so an end reaches the
    /// same kind of handler as its begin even when the body has just switched kind.
    /// </summary>
    private void Queue(CircleBody circle, in ActiveContact contact, bool begin, bool bySwitchOff) =>
        _queued.Add(new ContactEvent(
            new Contact(circle, contact.Box, contact.Point, contact.Normal, bySwitchOff), contact.Trigger, begin));

    // Hands out what has queued up. What the handlers cause queues anew and waits for the next step.
    private void Dispatch()
    {
        if (_queued.Count == 0)
            return;
        (_queued, _delivering) = (_delivering, _queued);
        var count = _delivering.Count;
        // Nothing is copied over, as the loop below refills both arrays; 300 events, for example,
        // give room for 600.
        if (_orderKeys.Length < count)
        {
            _orderKeys = new ulong[count * 2];
            _order = new int[count * 2];
        }
        for (var i = 0; i < count; i++)
        {
            _orderKeys[i] = _delivering[i].OrderKey;
            _order[i] = i;
        }
        // Sorts the keys and carries the indices along, leaving the events in place: keys 30, 10,
        // 20 give the order 1, 2, 0.
        _orderKeys.AsSpan(0, count).Sort(_order.AsSpan(0, count));
        // The second test matters when a handler causes Clear, which empties this list in the
        // middle of delivery; the remaining indices would then point past its end.
        for (var i = 0; i < count && i < _delivering.Count; i++)
        {
            var item = _delivering[_order[i]];
            Deliver(item.Contact.Box.Node, item);
            Deliver(item.Contact.Circle.Node, item);
        }
        _delivering.Clear();
    }

    private void Deliver(Node node, in ContactEvent item)
    {
        if (item.Trigger)
        {
            node.GetComponents(_triggerHandlers);
            foreach (var handler in _triggerHandlers)
            {
                // The try sits inside the loop, so a handler that throws is logged and the node's
                // other handlers still hear the event.
                try
                {
                    if (item.Begin)
                        handler.OnTriggerEnter(item.Contact);
                    else
                        handler.OnTriggerExit(item.Contact);
                }
                catch (Exception exception)
                {
                    Report(handler, item.Begin ? "OnTriggerEnter" : "OnTriggerExit", node, exception);
                }
            }
            _triggerHandlers.Clear();
        }
        else
        {
            node.GetComponents(_contactHandlers);
            foreach (var handler in _contactHandlers)
            {
                try
                {
                    if (item.Begin)
                        handler.OnContactBegin(item.Contact);
                    else
                        handler.OnContactEnd(item.Contact);
                }
                catch (Exception exception)
                {
                    Report(handler, item.Begin ? "OnContactBegin" : "OnContactEnd", node, exception);
                }
            }
            _contactHandlers.Clear();
        }
    }

    private static void Report(object handler, string callback, Node node, Exception exception) =>
        Platform.Platform.Log.Error($"{handler.GetType().Name}.{callback} failed on '{node.Name}': {exception.Message}", exception);
}

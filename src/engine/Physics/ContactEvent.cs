namespace Tessik.Engine.Physics;

/// <summary>A begin or an end waiting for the callbacks after a step.</summary>
internal readonly record struct ContactEvent(Contact Contact, bool Trigger, bool Begin, int Sequence)
{
    /// <summary>All ends, then all begins; each by circle id, then box id, then as they came.</summary>
    public static readonly Comparison<ContactEvent> Order = static (a, b) =>
    {
        var order = a.Begin.CompareTo(b.Begin);
        if (order == 0)
            order = a.Contact.Circle.Id.CompareTo(b.Contact.Circle.Id);
        if (order == 0)
            order = a.Contact.Box.Id.CompareTo(b.Contact.Box.Id);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };
}

namespace Tessik.Engine.Physics;

/// <summary>A begin or an end waiting for the callbacks after a step.</summary>
internal readonly record struct ContactEvent(Contact Contact, bool Trigger, bool Begin)
{
    /// <summary>
    /// Sorts all ends before all begins, each by circle id and then box id. A batch holds at most one
    /// end and one begin of a pair, so no two keys are equal.
    /// </summary>
    public ulong OrderKey =>
        (Begin ? 1UL << 63 : 0UL) | ((ulong)(uint)Contact.Circle.Id << 32) | (uint)Contact.Box.Id;
}

namespace Tessik.Engine.Nodes;

/// <summary>
/// A component that wakes before the rest of a scene being loaded: when the scene goes live, every
/// such component on a live node gets its <c>Awake</c> first (the scope that injects the scene).
/// </summary>
internal interface IEarlyAwake
{
}

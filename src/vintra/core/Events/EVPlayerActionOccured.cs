namespace Tessik.Vintra.Events;

/// <summary>One change of the economy, with its reason as the caller passed it. (The spelling is kept.)</summary>
public sealed class EVPlayerActionOccured(PlayerAction playerAction, Dictionary<string, object> parameters) : Event
{
    public readonly PlayerAction playerAction = playerAction;
    public readonly Dictionary<string, object> parameters = parameters;
}

namespace Brenvik.Tests.Stage.Balance;

/// <summary>Never builds: the floor a stage must punish.</summary>
public sealed class IdlePlayer : IBalancePlayer
{
    public int Placed => 0;

    public void Act(BalanceMatch match)
    {
    }
}

namespace Brenvik.Tests.Stage.Balance;

/// <summary>A scripted player, asked once a frame what to do; it may step the stage itself while it acts.</summary>
public interface IBalancePlayer
{
    /// <summary>Buildings it has placed so far.</summary>
    int Placed { get; }

    void Act(BalanceMatch match);
}

using System.Numerics;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Passes;

/// <summary>One level of a pass with a reward on each of its three tracks. States and paths are written only by the pass.</summary>
public sealed class PassNode
{
    public enum State
    {
        Locked = 0,
        Claimable = 1,
        Claimed = 2,
    }

    /// <summary>
    /// Reward 1 may carry the paid prefix "[p]"; rewards 2 and 3 are paid amounts and exist only
    /// when their amount is above 0 (otherwise the track's reward is empty).
    /// </summary>
    public PassNode(PassNodeData passNodeData)
    {
        PassLevel = passNodeData.passLevel;
        FreeReward = new Property(passNodeData.reward1Alias, passNodeData.reward1Amount);
        AdvancedReward = PaidReward(passNodeData.reward2Alias, passNodeData.reward2Amount);
        PremiumReward = PaidReward(passNodeData.reward3Alias, passNodeData.reward3Amount);
    }

    public int PassLevel { get; }

    public Property FreeReward { get; }

    public Property AdvancedReward { get; }

    public Property PremiumReward { get; }

    public State FreeRewardState { get; internal set; }

    public State AdvancedRewardState { get; internal set; }

    public State PremiumRewardState { get; internal set; }

    public bool IsAdvancedActivated { get; internal set; }

    public bool IsPremiumActivated { get; internal set; }

    public string? FreeRewardRedDotPath { get; internal set; }

    public string? AdvancedRewardRedDotPath { get; internal set; }

    public string? PremiumRewardRedDotPath { get; internal set; }

    private static Property PaidReward(string alias, BigInteger amount) =>
        amount > 0 ? new Property(PropertyType.Get(alias), amount, isPaid: true) : default;
}

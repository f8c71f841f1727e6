using System.Numerics;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.ModuleKit;

/// <summary>
/// Builds reward lists from the alias and amount cells of a row. The filter decides which pairs count;
/// an alias written with "[p]" gives a paid amount, and <c>paid</c> marks every reward paid.
/// </summary>
public static class RewardList
{
    /// <summary>Pairs with an alias and an amount above 0.</summary>
    public static bool Positive(string? alias, BigInteger amount) => !string.IsNullOrEmpty(alias) && amount > 0;

    /// <summary>Pairs with an alias, whatever the amount.</summary>
    public static bool NamedAlias(string? alias, BigInteger amount) => !string.IsNullOrEmpty(alias);

    public static List<Property> Build(ReadOnlySpan<(string? Alias, BigInteger Amount)> pairs, Func<string?, BigInteger, bool> include,
        bool paid = false)
    {
        var rewards = new List<Property>(pairs.Length);
        foreach (var (alias, amount) in pairs)
        {
            if (!include(alias, amount))
                continue;
            var reward = new Property(alias!, amount);
            if (paid)
                reward.isPaid = true;
            rewards.Add(reward);
        }
        return rewards;
    }
}

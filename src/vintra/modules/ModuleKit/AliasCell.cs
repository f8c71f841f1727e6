using System.Globalization;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.ModuleKit;

/// <summary>Reward cells typed <see cref="PropertyTypeAlias"/>: the alias text for <see cref="RewardList"/>.</summary>
public static class AliasCell
{
    /// <summary>The member's alias text; an empty cell (no member, 0) gives none, so the pair is left out.</summary>
    public static string? Text(PropertyTypeAlias alias) =>
        alias == 0 ? null : Enum.GetName(alias) ?? ((int)alias).ToString(CultureInfo.InvariantCulture);
}

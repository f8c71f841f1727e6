using R3;

namespace Tessik.Vintra.SeasonPasses;

/// <summary>The game's source of season exp: every amount it sends is added to the current pass.</summary>
public interface ISeasonPassExpAdder
{
    Observable<int> OnGetSeasonPassExp { get; }
}

using R3;

namespace Tessik.Vintra.RegularPasses;

/// <summary>The game's progress values by pass type, such as the stage reached.</summary>
public interface IRegularPassProgressProvider
{
    /// <summary>A value that reports its current value on subscription and every later change.</summary>
    ReadOnlyReactiveProperty<int> GetReactiveProgress(string passType);
}

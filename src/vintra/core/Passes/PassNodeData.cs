using System.Numerics;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Passes;

/// <summary>A pass table row: the level and the free, advanced and premium rewards. Reward 1's alias must be registered, even with amount 0.</summary>
public struct PassNodeData
{
    [CSVColumn] public int passLevel;
    [CSVColumn] public string reward1Alias;
    [CSVColumn] public BigInteger reward1Amount;
    [CSVColumn] public string reward2Alias;
    [CSVColumn] public BigInteger reward2Amount;
    [CSVColumn] public string reward3Alias;
    [CSVColumn] public BigInteger reward3Amount;
}

using Tessik.Vintra.Tables;

namespace Tessik.Vintra.SpecialPackages;

/// <summary>A row of "bm_special_packages": condition 0 is on offer from the start, else once the package of that id is sold out.</summary>
public struct SpecialPackageData
{
    [CSVColumn] public int id;
    [CSVColumn] public string iapProductId;
    [CSVColumn] public int limit;
    [CSVColumn] public int condition;
}

/*
 * Supplies special package rows through an interface, with a table-backed default.
 */
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.SpecialPackages;

public interface ISpecialPackageDatabase
{
    /// <summary>
    /// SpecialPackageManager offers packages that become available together in this list's order.
    /// </summary>
    List<SpecialPackageData> GetSpecialPackageDatas();
}

/// <summary>The rows of "bm_special_packages".</summary>
public sealed class DefaultSpecialPackageDatabase : ISpecialPackageDatabase
{
    public const string TableName = "bm_special_packages";

    public List<SpecialPackageData> GetSpecialPackageDatas() => Rows.Of<SpecialPackageData>(TableName);
}

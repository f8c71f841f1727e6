/*
 * Supplies the package definitions, the property group whose properties mark purchases, and the
 * badge path.
 */
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.BeginnerPackages;

public interface IBeginnerPackageDatabase
{
    List<BeginnerPackageData> GetBeginnerPackageDataList();

    PropertyTypeGroup GetBeginnerPackageTypeGroup();

    string GetRedDotPath();
}

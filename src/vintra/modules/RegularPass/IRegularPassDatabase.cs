/*
 * Supplies the regular passes' definitions, property group and badge root.
 */
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.RegularPasses;

public interface IRegularPassDatabase
{
    List<RegularPassData> GetEveryRegularPassData();

    PropertyTypeGroup GetRegularPassTypeGroup();

    string GetRedDotPath();
}

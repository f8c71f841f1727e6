using Tessik.Vintra.Config;

namespace Tessik.Vintra.Properties;

/// <summary>Names of property-type groups, for tools; the running game reads nothing from it.</summary>
public sealed class PropertyTypeConfig : VintraConfig
{
    public List<string> propertyTypeGroups = [];
}

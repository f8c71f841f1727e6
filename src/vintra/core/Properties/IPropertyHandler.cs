using System.Numerics;

namespace Tessik.Vintra.Properties;

/// <summary>The keeper of the balances of some property groups.</summary>
public interface IPropertyHandler
{
    IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; }

    void Obtain(Property property);

    void Use(Property property);

    void Set(Property property);

    BigInteger GetBalance(PropertyType type);
}

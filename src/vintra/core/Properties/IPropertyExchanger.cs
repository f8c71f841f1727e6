namespace Tessik.Vintra.Properties;

/// <summary>Replaces a property of its groups by others before it is obtained.</summary>
public interface IPropertyExchanger
{
    IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; }

    List<Property> Exchange(Property property);
}

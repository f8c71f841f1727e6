using System.Globalization;
using Tessik.Engine.Injection;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.Products;

/// <summary>An amount of a property, taken through the property manager. A discounting subclass may rewrite <see cref="Property"/>.</summary>
public class PropertyPrice : IPrice
{
    public Property Property;

    private readonly PropertyManager _propertyManager;

    public PropertyPrice(Property property, PropertyManager propertyManager)
    {
        Property = property;
        _propertyManager = propertyManager;
    }

    public Task<bool> Pay(PlayerAction playerAction)
    {
        if (_propertyManager.GetBalance(Property.type!) < Property.amount)
            return Task.FromResult(false);
        _propertyManager.Use(Property, playerAction);
        return Task.FromResult(true);
    }

    public bool IsPayable() => _propertyManager.GetBalance(Property.type!) >= Property.amount;

    public string GetPriceString() =>
        $"<sprite name=\"{Property.type?.alias}\"> {Property.amount.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Made by the container, which supplies the property manager.</summary>
    public sealed class Factory : Factory<Property, PropertyPrice>;
}

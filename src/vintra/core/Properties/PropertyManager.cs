using System.Numerics;
using R3;
using Tessik.Vintra.Events;

namespace Tessik.Vintra.Properties;

/// <summary>
/// The one entry point that changes or reads balances. Each operation goes to the handler of the
/// type's group; every single change is broadcast as <see cref="EVPlayerActionOccured"/> and
/// pushed on <see cref="OnPropertyUpdated"/>.
/// </summary>
public sealed class PropertyManager
{
    public const string TypeKey = "type";
    public const string PropertyKey = "property";
    public const string PreviousBalanceKey = "previous_balance";
    public const string CurrentBalanceKey = "current_balance";

    private readonly Subject<PropertyUpdatedArgs> _onPropertyUpdated = new();
    private readonly Dictionary<PropertyTypeGroup, IPropertyHandler> _propertyHandlers = [];
    private readonly Dictionary<PropertyTypeGroup, IPropertyExchanger> _propertyExchangers = [];
    private readonly Lazy<List<IPropertyHandler>> _propertyHandlersLazy;
    private readonly Lazy<List<IPropertyExchanger>> _propertyExchangersLazy;
    private bool _isPropertyHandlersInitialized;
    private bool _isPropertyExchangersInitialized;

    public PropertyManager(List<IPropertyManagerRequirer> requirers, Lazy<List<IPropertyHandler>> propertyHandlers,
        Lazy<List<IPropertyExchanger>> propertyExchangers)
    {
        _propertyHandlersLazy = propertyHandlers;
        _propertyExchangersLazy = propertyExchangers;
        foreach (var requirer in requirers)
            requirer.PropertyManager = this;
    }

    public Observable<PropertyUpdatedArgs> OnPropertyUpdated => _onPropertyUpdated;

    public List<Property> Obtain(Property property, PlayerAction playerAction) => Obtain([property], playerAction);

    /// <summary>Grants each in order, after exchange; returns what was granted. A typeless entry fails before anything is granted.</summary>
    public List<Property> Obtain(IReadOnlyList<Property> properties, PlayerAction playerAction)
    {
        var copy = properties.ToArray();
        foreach (var property in copy)
            RequireType(property);
        var result = new List<Property>();
        foreach (var property in copy)
        {
            var expansion = Expand(property);
            foreach (var granted in expansion)
                Change(granted, playerAction, "property_obtained", static (handler, p) => handler.Obtain(p), granted.amount);
            result.AddRange(expansion);
        }
        return result;
    }

    /// <summary>Takes the amount without checking the balance; the notice reports the requested amount.</summary>
    public void Use(Property property, PlayerAction playerAction) =>
        Change(property, playerAction, "property_used", static (handler, p) => handler.Use(p), -property.amount);

    public bool TryUse(Property property, PlayerAction playerAction)
    {
        if (!HaveEnough(property))
            return false;
        Use(property, playerAction);
        return true;
    }

    public bool TryUse(IReadOnlyList<Property> properties, PlayerAction playerAction)
    {
        if (!HaveEnough(properties))
            return false;
        foreach (var property in properties)
            Use(property, playerAction);
        return true;
    }

    /// <summary>Sets the balance through the handler; the notice's variance is the amount set.</summary>
    public void Set(Property property, PlayerAction playerAction) =>
        Change(property, playerAction, "property_set", static (handler, p) => handler.Set(p), property.amount);

    public BigInteger GetBalance(PropertyType type) => HandlerOf(type).GetBalance(type);

    public bool HaveEnough(Property property) => GetBalance(RequireType(property)) >= property.amount;

    /// <summary>Amounts of one type are added up before they are compared with its balance.</summary>
    public bool HaveEnough(IReadOnlyList<Property> properties)
    {
        var totals = new Dictionary<PropertyType, BigInteger>(ReferenceEqualityComparer.Instance);
        foreach (var property in properties)
        {
            var type = RequireType(property);
            totals[type] = totals.GetValueOrDefault(type) + property.amount;
        }
        foreach (var (type, total) in totals)
            if (GetBalance(type) < total)
                return false;
        return true;
    }

    /// <summary>Makes the handler keep each of its groups, replacing earlier ones.</summary>
    public void AddPropertyHandler(IPropertyHandler handler)
    {
        foreach (var group in handler.HandlingGroups)
            _propertyHandlers[group] = handler;
    }

    public void AddPropertyExchanger(IPropertyExchanger exchanger)
    {
        foreach (var group in exchanger.HandlingGroups)
            _propertyExchangers[group] = exchanger;
    }

    private IPropertyHandler HandlerOf(PropertyType type)
    {
        if (!_isPropertyHandlersInitialized)
        {
            _isPropertyHandlersInitialized = true;
            foreach (var handler in _propertyHandlersLazy.Value)
                AddPropertyHandler(handler);
        }
        return _propertyHandlers.TryGetValue(type.group, out var found)
            ? found
            : throw new KeyNotFoundException($"No property handler keeps the group {type.group}.");
    }

    // An exchanger's results take the entry's place and are not offered again.
    private List<Property> Expand(Property property)
    {
        if (!_isPropertyExchangersInitialized)
        {
            _isPropertyExchangersInitialized = true;
            foreach (var exchanger in _propertyExchangersLazy.Value)
                AddPropertyExchanger(exchanger);
        }
        return _propertyExchangers.TryGetValue(property.type!.group, out var found) ? found.Exchange(property) : [property];
    }

    // One change through the type's handler: the balance before and after goes into the broadcast
    // event, then the notice with the variance the caller asked for is pushed.
    private void Change(Property property, PlayerAction playerAction, string kind, Action<IPropertyHandler, Property> change,
        BigInteger variance)
    {
        var type = RequireType(property);
        var handler = HandlerOf(type);
        var previous = handler.GetBalance(type);
        change(handler, property);
        var current = handler.GetBalance(type);
        var parameters = new Dictionary<string, object>
        {
            [TypeKey] = kind,
            [PropertyKey] = property,
            [PreviousBalanceKey] = previous,
            [CurrentBalanceKey] = current,
        };
        EventBus.Broadcast(new EVPlayerActionOccured(playerAction, parameters));
        _onPropertyUpdated.OnNext(new PropertyUpdatedArgs(type, GetBalance(type), variance));
    }

    private static PropertyType RequireType(Property property) =>
        property.type ?? throw new ArgumentException("A property without a type cannot be obtained, used or set.", nameof(property));
}

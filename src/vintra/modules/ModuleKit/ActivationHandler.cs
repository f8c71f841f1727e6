using System.Numerics;
using Tessik.Engine.Injection;
using Tessik.Engine.Platform;
using Tessik.Vintra.Properties;

namespace Tessik.Vintra.ModuleKit;

/// <summary>
/// The property handler of a module that purchases activate: a grant of a property of its group
/// activates the item of that id. A module configured with the group <see cref="PropertyTypeGroup.Default"/>
/// would take the currencies' handler over and lose every coin obtained, so that group is logged and left out.
/// </summary>
public abstract class ActivationHandler : IPropertyHandler
{
    private PropertyTypeGroup[] _handlingGroups = [];

    public IReadOnlyList<PropertyTypeGroup> HandlingGroups => _handlingGroups;

    /// <summary>Called once by the module with its configured group; the owner names the module in the log.</summary>
    protected void HandleGroup(PropertyTypeGroup group, string owner)
    {
        if (group == PropertyTypeGroup.Default)
        {
            Platform.Log.Error($"{owner}: the configured property group is Default; purchases of this module are not handled.");
            _handlingGroups = [];
            return;
        }
        _handlingGroups = [group];
    }

    /// <summary>
    /// A module lives in a scope built after the property manager, whose own handlers were gathered when it was
    /// made; the container therefore hands the manager in and the module joins it for its groups.
    /// </summary>
    [Inject(Optional = true)]
    public void RegisterWith(PropertyManager propertyManager) => propertyManager.AddPropertyHandler(this);

    public abstract void Obtain(Property property);

    public virtual void Use(Property property)
    {
    }

    public virtual void Set(Property property)
    {
    }

    public virtual BigInteger GetBalance(PropertyType type) => BigInteger.Zero;
}

/*
 * Checks how a module that acts on grants of its own property group works beside the ordinary
 * balance handlers. A small handler records the ids it is given, and a property manager routes
 * each grant to the handler of its group.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.ModuleKit;

public sealed class ActivationHandlerTests : ModuleTest
{
    private sealed class Activated : ActivationHandler
    {
        /// <summary>
        /// The name passed here is the prefix of the error logged for a default group.
        /// </summary>
        public Activated(PropertyTypeGroup group) => HandleGroup(group, "Activated");

        public List<int> Ids { get; } = [];

        public override void Obtain(Property property) => Ids.Add(property.type!.id);
    }

    [Fact]
    public void AModuleConfiguredWithTheDefaultGroupLogsAndLeavesTheCoinsToTheirHandler()
    {
        // Must be announced before the handler is built, because its constructor logs the error.
        Log.ExpectError("Activated: the configured property group is Default");
        var scope = ModuleScope(container => container.BindInterfacesAndSelfTo<Activated>().FromInstance(new Activated(PropertyTypeGroup.Default)));
        var module = scope.Resolve<Activated>();
        var properties = new PropertyManager([], new(() => scope.ResolveAll<IPropertyHandler>()), new(() => []));

        properties.Obtain(Coin(5), Action);

        Assert.Empty(module.HandlingGroups);
        Assert.Equal(5, properties.GetBalance(CoinType));
        Assert.Empty(module.Ids);
    }

    [Fact]
    public void AGrantOfItsGroupActivatesTheItemOfThatId()
    {
        const PropertyTypeGroup group = (PropertyTypeGroup)4242;
        PropertyType.AddType(group, 31, "Package31");
        var module = new Activated(group);
        // The module is listed after the default handler and still receives the grant of its
        // group. The balance therefore stays at 0: the item is activated and not counted.
        var properties = new PropertyManager([], new(() => [new DefaultPropertyHandler(Store), module]), new(() => []));

        properties.Obtain(new Property(group, 31, 1), Action);

        Assert.Equal([31], module.Ids);
        Assert.Equal(0, properties.GetBalance(PropertyType.Get(group, 31)));
    }
}

/*
 * Exercises the container's binding, resolving, injecting, error messages and disposal with small
 * fixture types. Most rules live in a table: a case name leads to a Bind step and a Check step,
 * and one theory runs them against a fresh parent and child scope, passing both scopes to Bind but
 * the child alone to Check. Rules about exceptions, factory arguments, live scopes and disposal
 * order have facts of their own. The scopes are new in each test, while Wallets.Fixed is shared
 * between them and is compared by reference.
 */
using Tessik.Engine.Injection;

namespace Tessik.Engine.Tests.Injection;

public sealed class ContainerTests
{
    // Each case binds into a parent and a child scope and checks what the child resolves.
    private static readonly Dictionary<string, (Action<Container, Container> Bind, Action<Container> Check)> ResolveCases = new()
    {
        ["single is shared"] = ((_, c) => c.Bind<IWallet>().To<Wallet>().AsSingle(),
            c => Assert.Same(c.Resolve<IWallet>(), c.Resolve<IWallet>())),
        ["transient is new each time"] = ((_, c) => c.Bind<Wallet>().AsTransient(),
            c => Assert.NotSame(c.Resolve<Wallet>(), c.Resolve<Wallet>())),
        ["instance is the one handed in"] = ((_, c) => c.BindInstance(Wallets.Fixed),
            c => Assert.Same(Wallets.Fixed, c.Resolve<Wallet>())),
        ["method is called with the scope"] = ((_, c) => c.Bind<Counter>().FromMethod(s => new Counter(s.Resolve<Wallet>())).AsSingle(),
            c =>
            {
                // The wallet is bound after the counter's method was registered. That works
                // because the method runs at Resolve, which then finds the wallet in the scope
                // passed to it.
                c.BindInstance(Wallets.Fixed);
                Assert.Same(Wallets.Fixed, c.Resolve<Counter>().Wallet);
            }
        ),
        ["interfaces share one instance"] = ((_, c) => c.BindInterfacesTo<Shop>(),
            c =>
            {
                // Shop implements both interfaces, so one object can answer both. The concrete
                // type itself gets no binding, as the next check shows.
                Assert.Same(c.Resolve<IWallet>(), c.Resolve<IShop>());
                Assert.False(c.HasBinding<Shop>());
            }
        ),
        ["interfaces and self share one instance"] = ((_, c) => c.BindInterfacesAndSelfTo<Shop>(),
            c => Assert.Same(c.Resolve<Shop>(), c.Resolve<IShop>())),
        ["an id keeps bindings apart"] = ((_, c) =>
            {
                // The two bindings differ in id alone, so an unnamed Resolve has a single answer
                // and does not fail as ambiguous.
                c.Bind<IShop>().To<Shop>().AsSingle();
                c.Bind<IShop>().WithId("left").To<Shop>().AsSingle();
            },
            c =>
            {
                Assert.NotSame(c.Resolve<IShop>(), c.Resolve<IShop>("left"));
                // Asking for an id nobody used finds nothing: neither the unnamed binding nor
                // "left" stands in for it.
                Assert.False(c.HasBinding<IShop>("right"));
            }
        ),
        ["if-not-bound keeps the parent's"] = ((p, c) =>
            {
                // The parent must be bound first: IfNotBound also counts bindings in parent
                // scopes, so the child's own binding is dropped and the child resolves the
                // parent's instance.
                p.BindInstance(Wallets.Fixed);
                c.Bind<Wallet>().AsSingle().IfNotBound();
            },
            c => Assert.Same(Wallets.Fixed, c.Resolve<Wallet>())),
        ["a child's binding hides the parent's"] = ((p, c) =>
            {
                // Both scopes bind IWallet, yet Resolve does not call this ambiguous: the nearest
                // scope with a binding answers. Two bindings in the same scope do fail.
                p.Bind<IWallet>().To<Wallet>().AsSingle();
                c.Bind<IWallet>().To<Shop>().AsSingle();
            },
            c => Assert.IsType<Shop>(c.Resolve<IWallet>())),
        ["a parent's single is made in the parent"] = ((p, c) =>
            {
                // The child asks for the collector, but its injected Scope must be the parent,
                // where the single is bound. Otherwise a shared object would hold on to the scope
                // of whichever child asked first. The "left" shop is bound because Collector
                // requires one.
                p.Bind<Collector>().AsSingle();
                p.Bind<IShop>().To<Shop>().AsSingle();
                p.Bind<IShop>().WithId("left").To<Shop>().AsSingle();
            },
            c => Assert.Same(c.Parent, c.Resolve<Collector>().Scope)),
        ["the marked constructor wins"] = ((_, c) =>
            {
                // With both a shop and a wallet bound, all of Choosy's constructors could be
                // satisfied, so the result depends on the [Inject] mark and not on what is
                // available.
                c.Bind<IShop>().To<Shop>().AsSingle();
                c.Bind<Wallet>().AsSingle();
            },
            c => Assert.Equal("marked", c.Instantiate<Choosy>().Made)),
        ["else the widest public constructor"] = ((_, c) =>
            {
                // Both parameter types are bound and no constructor is marked, so parameter count
                // decides: the constructors set 0, 1 and 2, and 2 shows that the one taking two
                // was used.
                c.Bind<IShop>().To<Shop>().AsSingle();
                c.Bind<Wallet>().AsSingle();
            },
            c => Assert.Equal(2, c.Instantiate<Widest>().Made)),
        ["members base first, methods last"] = ((_, c) =>
            {
                c.Bind<Wallet>().AsSingle();
                c.Bind<IShop>().To<Shop>().AsSingle();
            },
            c =>
            {
                var derived = c.Instantiate<Derived>();
                Assert.NotNull(derived.BaseWallet);
                Assert.NotNull(derived.TheShop);
                // BaseMethod reads the derived field and sees it filled, so fields are set through
                // the whole class chain before any method runs. The methods then run base first.
                Assert.Equal(["base method, derived field set: True", "derived method"], derived.Order);
            }
        ),
        ["optional things stay at their defaults"] = ((_, _) => { },
            c =>
            {
                // Nothing is bound here, so the constructor default 3 and the property's initial
                // Wallet survive. The optional Lazy stays null instead of being a lazy that would
                // fail when read.
                var made = c.Instantiate<Optionals>();
                Assert.Equal(3, made.Lives);
                Assert.Null(made.Shop);
                Assert.IsType<Wallet>(made.Wallet);
                Assert.Null(made.LeftShop);
            }
        ),
        ["optional things take a binding"] = ((p, c) =>
            {
                // An int is resolved by type like anything else, and the binding in the parent
                // reaches an object instantiated by the child: 7 replaces the default 3.
                p.BindInstance(7);
                c.Bind<IWallet>().To<Shop>().AsSingle();
                c.Bind<IShop>().WithId("left").To<Shop>().AsSingle();
            },
            c =>
            {
                var made = c.Instantiate<Optionals>();
                Assert.Equal(7, made.Lives);
                Assert.IsType<Shop>(made.Wallet);
                Assert.NotNull(made.LeftShop!.Value);
            }
        ),
        ["lists gather parents and child, lazies wait, ids pick"] = ((p, c) =>
            {
                p.Bind<IWallet>().To<Wallet>().AsSingle();
                c.Bind<IWallet>().To<Shop>().AsSingle();
                c.Bind<IShop>().WithId("left").To<Shop>().AsSingle();
            },
            c =>
            {
                var collector = c.Instantiate<Collector>();
                // Unlike a single Resolve, a list joins the scopes, with the parent's bindings
                // before the child's: Wallet, then Shop.
                Assert.Collection(collector.Wallets, w => Assert.IsType<Wallet>(w), w => Assert.IsType<Shop>(w));
                Assert.Equal(2, collector.Enumerated.Count());
                // A list with no matching binding is empty and not an error. The shop bound under
                // "left" is not gathered into an unnamed list.
                Assert.Empty(collector.Shops);
                Assert.Same(c, collector.Scope);
                // Bound after the lazy was handed out: it resolves on first use.
                c.Bind<IShop>().To<Shop>().AsSingle();
                Assert.Same(c.Resolve<IShop>(), collector.LazyShop.Value);
                // LeftShop came from the "left" binding, so it is a different object from the shop
                // bound later without an id.
                Assert.NotSame(collector.LeftShop, collector.LazyShop.Value);
            }
        ),
        ["two singles may inject each other through members"] = ((_, c) =>
            {
                // Left has to be known to the scope before its members are filled, so that Right
                // receives the Left still being built. Constructor parameters cannot be closed
                // this way; see AConstructorCycleNamesTheChain.
                c.Bind<Left>().AsSingle();
                c.Bind<Right>().AsSingle();
            },
            c => Assert.Same(c.Resolve<Left>(), c.Resolve<Left>().Right.Left)),
    };

    /// <summary>
    /// Hands xUnit plain strings, which it can show as test names, while the delegates stay in the
    /// table and are looked up by name.
    /// </summary>
    public static TheoryData<string> ResolveCaseNames => [.. ResolveCases.Keys];

    [Theory]
    [MemberData(nameof(ResolveCaseNames))]
    public void ResolvesAsBound(string name)
    {
        // Disposing the parent also disposes the child, so the child needs no using of its own.
        using var parent = new Container();
        var child = parent.CreateChild();
        var (bind, check) = ResolveCases[name];
        bind(parent, child);
        check(child);
    }

    [Fact]
    public void AMissingBindingNamesTheTypeTheIdAndWhoAsked()
    {
        using var container = new Container();

        // The id follows the type name in the message. A direct Resolve has no asker, so nothing
        // else is added.
        Assert.Equal("No binding for IShop left",
            Assert.Throws<InvalidOperationException>(() => container.Resolve<IShop>("left")).Message);
        // When a constructor parameter caused the request, the message adds the type, the word
        // constructor and the parameter's name, so renaming that parameter changes this text.
        Assert.Equal("No binding for IShop, asked for by NeedsShop.constructor(shop)",
            Assert.Throws<InvalidOperationException>(() => container.Instantiate<NeedsShop>()).Message);
        Assert.Null(container.TryResolve<IShop>());
    }

    [Fact]
    public void AConstructorCycleNamesTheChain()
    {
        using var container = new Container();
        // One is a single and the other transient, so the cycle has to be caught whatever the
        // lifetimes are.
        container.Bind<ChickenNeedsEgg>().AsSingle();
        container.Bind<EggNeedsChicken>().AsTransient();

        var error = Assert.Throws<InvalidOperationException>(() => container.Resolve<ChickenNeedsEgg>());

        Assert.Equal("Circular dependency: ChickenNeedsEgg -> EggNeedsChicken -> ChickenNeedsEgg", error.Message);
        // The failed attempt leaves nothing half-made behind: the same error again, not a stale instance.
        Assert.Equal(error.Message, Assert.Throws<InvalidOperationException>(() => container.Resolve<ChickenNeedsEgg>()).Message);
    }

    [Fact]
    public void TwoBindingsOfOneTypeAreAListNotASingleAnswer()
    {
        using var container = new Container();
        container.Bind<IWallet>().To<Wallet>().AsSingle();
        container.Bind<IWallet>().To<Shop>().AsSingle();

        // Resolve refuses to pick between two bindings in one scope, while ResolveAll returns
        // both.
        Assert.Contains("Several bindings for IWallet", Assert.Throws<InvalidOperationException>(() => container.Resolve<IWallet>()).Message);
        Assert.Equal(2, container.ResolveAll<IWallet>().Count);
    }

    [Fact]
    public void AFactoryPassesItsArgumentsToTheFirstFittingParameterOrMember()
    {
        using var container = new Container();
        container.Bind<Wallet>().AsSingle();
        container.Bind<Product.Factory>().AsSingle();

        // Arguments are matched by type: the Row goes to the constructor parameter and 4 to the
        // injected int field Level. The wallet was not passed, so it comes from the container.
        var product = container.Resolve<Product.Factory>().Create(new Row("Axe"), 4);

        Assert.Equal("Axe", product.Row.Name);
        Assert.Equal(4, product.Level);
        Assert.Same(container.Resolve<Wallet>(), product.Wallet);
        // Wallet has no place for a string, so the extra argument raises an error instead of being
        // dropped silently.
        Assert.Contains("takes no argument for the extra String",
            Assert.Throws<InvalidOperationException>(() => container.Instantiate<Wallet>("spare")).Message);
    }

    [Fact]
    public void ALiveScopeTakesNewBindingsAndMakesNonLazyOnesAtOnce()
    {
        using var container = new Container();
        var child = container.CreateChild();
        var made = 0;

        // The counter reaches 1 without any Resolve: NonLazy on a container in use runs the method
        // straight away.
        container.Bind<Wallet>().FromMethod(_ => { made++; return new Wallet(); }).AsSingle().NonLazy();
        container.Bind<IShop>().To<Shop>().AsSingle();

        Assert.Equal(1, made);
        // The child was created before the shop was bound, so it must look into the parent at the
        // time of asking and not copy its bindings on creation.
        Assert.True(child.HasBinding<IShop>());
        Assert.NotNull(child.Resolve<IShop>());
    }

    [Fact]
    public void ASubContainerAnswersItsBindingAndSeesTheParentScope()
    {
        var log = new List<string>();
        var parent = new Container();
        parent.BindInstance(log);
        parent.BindInstance(Wallets.Fixed);
        // The outer binding is answered by the Counter bound inside the sub-container, whose
        // wallet and log come from the parent. First is never asked for, but NonLazy creates it,
        // which lets its disposal show up in the log.
        parent.Bind<Counter>().FromSubContainer(sub =>
        {
            sub.Bind<Counter>().AsSingle();
            sub.Bind<IShop>().To<Shop>().AsSingle();
            sub.Bind<First>().AsSingle().NonLazy();
        }).AsSingle();

        var counter = parent.Resolve<Counter>();

        Assert.Same(Wallets.Fixed, counter.Wallet);
        Assert.Same(counter, parent.Resolve<Counter>());
        // What the sub-container binds stays inside it; the parent gets the Counter alone.
        Assert.False(parent.HasBinding<IShop>());
        // Disposing the parent reaches the sub-container, whose First then writes its name.
        parent.Dispose();
        Assert.Equal(["First"], log);
    }

    [Fact]
    public void DisposingDisposesChildrenFirstThenMadeSinglesNewestFirst()
    {
        var log = new List<string>();
        var parent = new Container();
        parent.BindInstance(log);
        parent.BindInstance(new HandedIn(log));
        parent.Bind<First>().AsSingle();
        parent.BindInterfacesAndSelfTo<Second>();
        parent.Bind<Recorded>().FromMethod(c => new First(log)).AsSingle();
        var child = parent.CreateChild();
        child.Bind<InChild>().AsSingle();

        parent.Resolve<First>();
        child.Resolve<InChild>();
        // Second is resolved through an interface it inherits from Recorded, and is created after
        // First, so it must be disposed before it.
        parent.Resolve<IDisposable>();
        // This resolves a First returned by a method. If the container disposed it, "First" would
        // appear twice in the log.
        parent.Resolve<Recorded>();
        parent.Resolve<HandedIn>();

        parent.Dispose();
        // The second call must add nothing: the expected log holds each name once.
        parent.Dispose();

        // What was handed in, or returned by a method, belongs to whoever made it.
        Assert.Equal(["InChild", "Second", "First"], log);
        // The child was disposed along with its parent, so it refuses even a single it had already
        // made.
        Assert.Throws<ObjectDisposedException>(() => child.Resolve<InChild>());
    }

    private static class Wallets
    {
        /// <summary>
        /// A single known reference, so Assert.Same can tell this wallet from one the container
        /// made.
        /// </summary>
        public static readonly Wallet Fixed = new();
    }
}

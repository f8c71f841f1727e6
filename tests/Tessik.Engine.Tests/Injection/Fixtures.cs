/*
 * Supplies the types that the injection tests bind and build, shaped around rules such as
 * constructor choice, member order, optional values, lists, cycles and disposal. They do little
 * beyond keeping what they were given or recording what happened, in Made, Order or a log, so that
 * a test can read the result afterwards. Injected members are filled after the constructor has
 * run, so they hold their initial values until then.
 */
using Tessik.Engine.Injection;

namespace Tessik.Engine.Tests.Injection;

public interface IWallet;

public interface IShop;

public sealed class Wallet : IWallet;

/// <summary>
/// Fits both interfaces, so tests can check that one object answers both, or tell by type which
/// IWallet binding was used.
/// </summary>
public sealed class Shop : IWallet, IShop;

public sealed class Counter(Wallet wallet)
{
    public Wallet Wallet { get; } = wallet;
}

/// <summary>Records the order in which its members were injected.</summary>
public abstract class Base
{
    public readonly List<string> Order = [];

    /// <summary>
    /// Private to the base class, so reflection on Derived does not list it: the container has to
    /// visit each class in the chain.
    /// </summary>
    [Inject]
    private Wallet? _baseWallet = null;

    public Wallet? BaseWallet => _baseWallet;

    /// <summary>
    /// Reads the derived field through the abstract property at the moment of the call, which
    /// records whether fields were filled before methods ran.
    /// </summary>
    [Inject]
    private void BaseMethod() => Order.Add($"base method, derived field set: {DerivedWallet is not null}");

    public abstract Wallet? DerivedWallet { get; }
}

public sealed class Derived : Base
{
    [Inject]
    private Wallet? _derivedWallet = null;

    public override Wallet? DerivedWallet => _derivedWallet;

    [Inject]
    private IShop? Shop { get; set; }

    public IShop? TheShop => Shop;

    [Inject]
    private void DerivedMethod() => Order.Add("derived method");
}

public sealed class Choosy
{
    public Choosy() => Made = "none";

    public Choosy(Wallet wallet) => Made = "wallet";

    /// <summary>
    /// Takes as many parameters as the wallet constructor, so width cannot decide between them; the
    /// mark does.
    /// </summary>
    [Inject]
    public Choosy(IShop shop) => Made = "marked";

    public string Made { get; }
}

public sealed class Widest
{
    public Widest() => Made = 0;

    public Widest(Wallet wallet) => Made = 1;

    public Widest(Wallet wallet, IShop shop) => Made = 2;

    public int Made { get; }
}

/// <summary>
/// Default values make constructor parameters optional without an attribute.
/// </summary>
public sealed class Optionals(int lives = 3, IShop? shop = null)
{
    public int Lives { get; } = lives;

    public IShop? Shop { get; } = shop;

    [Inject(Optional = true)]
    public IWallet Wallet { get; set; } = new Wallet();

    /// <summary>
    /// Has no initial value, so null after injection means that no "left" shop was bound.
    /// </summary>
    [Inject(Optional = true, Id = "left")]
    public Lazy<IShop>? LeftShop;
}

public sealed class Collector
{
    [Inject]
    public List<IWallet> Wallets = null!;

    [Inject]
    public IReadOnlyList<IShop> Shops = null!;

    [Inject]
    public IEnumerable<IWallet> Enumerated = null!;

    /// <summary>
    /// Can be injected while no shop is bound yet; the lookup waits until Value is read.
    /// </summary>
    [Inject]
    public Lazy<IShop> LazyShop = null!;

    [Inject(Id = "left")]
    public IShop LeftShop = null!;

    [Inject]
    public Container Scope = null!;
}

/// <summary>Writes its type's name to the log when disposed.</summary>
public abstract class Recorded(List<string> log) : IDisposable
{
    /// <summary>
    /// GetType gives the runtime type, so a First logs "First" although Dispose is declared here.
    /// </summary>
    public void Dispose() => log.Add(GetType().Name);
}

public sealed class First(List<string> log) : Recorded(log);

public sealed class Second(List<string> log) : Recorded(log);

public sealed class InChild(List<string> log) : Recorded(log);

public sealed class HandedIn(List<string> log) : Recorded(log);

/// <summary>
/// Each of this pair needs the other finished before its constructor can run, so neither can be
/// built first.
/// </summary>
public sealed class ChickenNeedsEgg(EggNeedsChicken egg)
{
    public EggNeedsChicken Egg { get; } = egg;
}

public sealed class EggNeedsChicken(ChickenNeedsEgg chicken)
{
    public ChickenNeedsEgg Chicken { get; } = chicken;
}

/// <summary>
/// Left and Right refer to each other through fields, so both can be constructed before either is
/// filled.
/// </summary>
public sealed class Left
{
    [Inject]
    public Right Right = null!;
}

public sealed class Right
{
    [Inject]
    public Left Left = null!;
}

public sealed class NeedsShop(IShop shop)
{
    public IShop Shop { get; } = shop;
}

public sealed class Row(string name)
{
    public string Name { get; } = name;
}

public sealed class Product(Row row, Wallet wallet)
{
    public Row Row { get; } = row;

    public Wallet Wallet { get; } = wallet;

    /// <summary>
    /// Not a constructor parameter, so a factory's int argument has to reach it through member
    /// injection.
    /// </summary>
    [Inject]
    public int Level;

    /// <summary>
    /// The type arguments list what Create takes, in order, and then what it returns.
    /// </summary>
    public sealed class Factory : Factory<Row, int, Product>;
}

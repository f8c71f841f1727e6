using System.Numerics;
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;

namespace Tessik.Vintra.Tests.Properties;

public sealed class PropertyManagerTests : CoreTest
{
    private readonly SaveDataManager _store;
    private readonly DefaultPropertyHandler _handler;
    private readonly PropertyManager _manager;
    private readonly List<EVPlayerActionOccured> _events = [];
    private readonly List<PropertyUpdatedArgs> _notices = [];
    private readonly IDisposable _subscriptions;
    private readonly PropertyType _coin;
    private readonly PropertyType _diamond;
    private readonly PlayerAction _action = new(7000, "Shop", 7001, "Buy");

    public PropertyManagerTests()
    {
        _coin = PropertyType.AddType(PropertyTypeGroup.Default, 1, "Coin");
        _diamond = PropertyType.AddType(PropertyTypeGroup.Default, 2, "Diamond");
        _store = OpenLinkedStore();
        _handler = new DefaultPropertyHandler(_store);
        _manager = new PropertyManager([], new(() => [_handler]), new(() => []));
        _subscriptions = Disposable.Combine(
            EventBus.GetSubject<EVPlayerActionOccured>().Subscribe(_events.Add),
            _manager.OnPropertyUpdated.Subscribe(_notices.Add));
    }

    public override void Dispose()
    {
        _subscriptions.Dispose();
        base.Dispose();
    }

    private Property Coin(BigInteger amount, bool paid = false) => new(_coin, amount, paid);

    [Fact]
    public void PaidIsKeptApartAndFreeIsSpentFirst()
    {
        _manager.Obtain(Coin(5, paid: true), _action);
        _manager.Obtain(Coin(3), _action);
        Assert.Equal((3, 5), _handler.GetAmounts(_coin));
        Assert.Equal(8, _manager.GetBalance(_coin));

        _manager.Use(Coin(4), _action);

        Assert.Equal((0, 4), _handler.GetAmounts(_coin));
        Assert.Equal(new PropertyUpdatedArgs(_coin, 4, -4), _notices[^1]);
        var used = _events[^1];
        Assert.Same(_action, used.playerAction);
        Assert.Equal(["type", "property", "previous_balance", "current_balance"], used.parameters.Keys);
        Assert.Equal("property_used", used.parameters["type"]);
        Assert.Equal((BigInteger)8, used.parameters["previous_balance"]);
        Assert.Equal((BigInteger)4, used.parameters["current_balance"]);
        Assert.True(((Property)_events[0].parameters["property"]).isPaid);
    }

    [Fact]
    public void UsingMoreThanTheBalanceEndsAtZeroAndReportsTheRequest()
    {
        _manager.Obtain([Coin(2), Coin(4, paid: true)], _action);
        _manager.Use(Coin(10), _action);

        Assert.Equal((0, 0), _handler.GetAmounts(_coin));
        Assert.Equal((BigInteger)6, _events[^1].parameters["previous_balance"]);
        Assert.Equal(new PropertyUpdatedArgs(_coin, 0, -10), _notices[^1]);
    }

    [Fact]
    public void NegativeAmountsGoThroughUnchecked()
    {
        _manager.Obtain(Coin(-3), _action);
        Assert.Equal(-3, _manager.GetBalance(_coin));
        _manager.Use(Coin(-2), _action); // the free entry is not above 0: nothing changes
        Assert.Equal(-3, _manager.GetBalance(_coin));
        Assert.Equal(2, _notices[^1].variance);

        _manager.Set(Coin(1), _action);
        _manager.Use(Coin(-2), _action);
        Assert.Equal(3, _manager.GetBalance(_coin));
    }

    [Fact]
    public void SetReplacesOnlyItsOwnEntryAndReportsTheAmountSet()
    {
        _manager.Obtain(Coin(30, paid: true), _action);
        _manager.Set(Coin(100), _action);

        Assert.Equal(130, _manager.GetBalance(_coin));
        Assert.Equal(new PropertyUpdatedArgs(_coin, 130, 100), _notices[^1]);
        Assert.Equal("property_set", _events[^1].parameters["type"]);
    }

    public static TheoryData<int[], int, bool> Checks => new()
    {
        { [7], 6, false },
        { [6], 6, true },
        { [5, 5], 6, false }, // one type is added up before the comparison
        { [3, 3], 6, true },
        { [], 0, true },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TryUseChecksTheSummedAmountsAndChangesNothingWhenShort(int[] amounts, int balance, bool enough)
    {
        _manager.Obtain(Coin(balance), _action);
        _events.Clear();
        _notices.Clear();
        var prices = amounts.Select(a => Coin(a)).ToList();

        Assert.Equal(enough, _manager.HaveEnough(prices));
        Assert.Equal(enough, _manager.TryUse(prices, _action));

        Assert.Equal(enough ? balance - amounts.Sum() : balance, _manager.GetBalance(_coin));
        Assert.Equal(enough ? amounts.Length : 0, _events.Count);
        Assert.Equal(enough ? amounts.Length : 0, _notices.Count);
    }

    [Fact]
    public void SingleTryUseAndHaveEnoughIgnoreThePaidFlag()
    {
        _manager.Obtain(Coin(6, paid: true), _action);
        Assert.False(_manager.TryUse(Coin(7), _action));
        Assert.True(_manager.TryUse(Coin(6), _action));
        Assert.Equal(0, _manager.GetBalance(_coin));
    }

    [Fact]
    public void AGroupWithoutHandlerFailsAfterTheEarlierEntriesAreGranted()
    {
        var ticket = PropertyType.AddType((PropertyTypeGroup)4242, 1, "Ticket");

        Assert.Throws<KeyNotFoundException>(() => _manager.Obtain([Coin(1), new Property(ticket, 1), Coin(1)], _action));
        Assert.Equal(1, _manager.GetBalance(_coin));
        Assert.Single(_notices);
        Assert.Throws<KeyNotFoundException>(() => _manager.GetBalance(ticket));
    }

    [Fact]
    public void ATypelessPropertyFailsBeforeAnythingChanges()
    {
        Assert.Throws<ArgumentException>(() => _manager.Obtain([Coin(1), default], _action));
        Assert.Throws<ArgumentException>(() => _manager.Use(default, _action));
        Assert.Throws<ArgumentException>(() => _manager.HaveEnough(default(Property)));
        Assert.Equal(0, _manager.GetBalance(_coin));
        Assert.Empty(_notices);
    }

    [Fact]
    public void ExchangersReplaceEntriesOnceAndLaterHandlersWinAGroup()
    {
        var pack = PropertyType.AddType((PropertyTypeGroup)99, 1, "Pack");
        var exchanger = new PackExchanger(pack, [Coin(2), new Property(_diamond, 1)]);
        var other = new DefaultPropertyHandler(_store);
        var manager = new PropertyManager([], new(() => [_handler, other]), new(() => [exchanger]));

        var granted = manager.Obtain([new Property(pack, 1), Coin(5)], _action);

        Assert.Equal([Coin(2), new Property(_diamond, 1), Coin(5)], granted);
        Assert.Equal(7, manager.GetBalance(_coin));
        Assert.Equal(1, manager.GetBalance(_diamond));
        Assert.Equal((7, 0), other.GetAmounts(_coin)); // both handlers share the save object; the second one was used
    }

    [Fact]
    public void ARequirerMayUseTheManagerAsItIsHandedOver()
    {
        var requirer = new GrantingRequirer(Coin(3));
        var manager = new PropertyManager([requirer], new(() => [_handler]), new(() => []));

        Assert.Same(manager, requirer.Manager);
        Assert.Equal(3, manager.GetBalance(_coin));
    }

    [Fact]
    public void ANestedChangeInsideANoticeReachesEveryoneBeforeTheOuterNoticeGoesOn()
    {
        var order = new List<string>();
        using var first = _manager.OnPropertyUpdated.Subscribe(args =>
        {
            order.Add($"first {args.variance}");
            if (args.variance == 5)
                _manager.Use(Coin(1), PlayerAction.UNTRACKED);
        });
        using var second = _manager.OnPropertyUpdated.Subscribe(args => order.Add($"second {args.variance}"));

        _manager.Obtain(Coin(5), _action);

        Assert.Equal(["first 5", "first -1", "second -1", "second 5"], order);
    }

    [Fact]
    public void BalancesAreSavedByGroupAndIdAsJsonIntegers()
    {
        var ticket = PropertyType.AddType((PropertyTypeGroup)4242, 3, "Ticket");
        var manager = new PropertyManager([], new(() => [new GroupHandler(_handler, (PropertyTypeGroup)4242)]), new(() => []));
        _manager.Obtain(Coin(BigInteger.Parse("123456789012345678901234567890")), _action);
        manager.Obtain(new Property(ticket, 2, true), _action);
        _store.Save();

        var saved = JObject.Parse(FileSaveDataSaver.StringCipher.Decrypt(File.ReadAllText(LinkedFile), PassPhrase))[DefaultPropertyHandler.SaveKey]!;
        Assert.Equal(JTokenType.Integer, saved["balances"]!["Default"]!["1"]!.Type);
        Assert.Equal("123456789012345678901234567890", saved["balances"]!["Default"]!["1"]!.ToString());
        Assert.Equal(2, (int)saved["paids"]!["4242"]!["3"]!);

        SaveDataManager.ResetSerializer();
        var reopened = new DefaultPropertyHandler(OpenLinkedStore());
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), reopened.GetBalance(_coin));
        Assert.Equal(2, reopened.GetBalance(ticket));
    }

    private sealed class PackExchanger(PropertyType pack, List<Property> contents) : IPropertyExchanger
    {
        public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [pack.group];

        public List<Property> Exchange(Property property) => contents;
    }

    private sealed class GroupHandler(DefaultPropertyHandler inner, PropertyTypeGroup group) : IPropertyHandler
    {
        public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [group];
        public void Obtain(Property property) => inner.Obtain(property);
        public void Use(Property property) => inner.Use(property);
        public void Set(Property property) => inner.Set(property);
        public BigInteger GetBalance(PropertyType type) => inner.GetBalance(type);
    }

    private sealed class GrantingRequirer(Property grant) : IPropertyManagerRequirer
    {
        public PropertyManager? Manager { get; private set; }

        public PropertyManager PropertyManager
        {
            set
            {
                Manager = value;
                value.Obtain(grant, PlayerAction.TEST);
            }
        }
    }
}

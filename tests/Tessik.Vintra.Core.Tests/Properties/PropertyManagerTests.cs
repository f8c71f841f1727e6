/*
 * Exercises PropertyManager through granting, spending, setting and exchanging, with the balances
 * held by a DefaultPropertyHandler. The constructor subscribes to the player action event and to
 * the manager's update notice, so a test can compare the balance with what was announced, often
 * through the last entry of _events or _notices. Tests of handler choice, exchangers and requirers
 * build their own manager, with the small private classes at the end as collaborators. The save
 * test writes through the store and then reads the file both as JSON and through a second store.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using R3;
using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Saves;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Properties;

public sealed class PropertyManagerTests : EconomyTest
{
    private readonly List<EVPlayerActionOccured> _events = [];
    private readonly List<PropertyUpdatedArgs> _notices = [];
    private readonly IDisposable _subscriptions;

    /// <summary>
    /// Base construction runs first in C#, so Manager already exists here. Both subscriptions are
    /// joined into one disposable, which lets Dispose end them together.
    /// </summary>
    public PropertyManagerTests() =>
        _subscriptions = Disposable.Combine(
            EventBus.GetSubject<EVPlayerActionOccured>().Subscribe(_events.Add),
            Manager.OnPropertyUpdated.Subscribe(_notices.Add));

    public override void Dispose()
    {
        // Ended before the base teardown, so nothing raised during it reaches the two lists.
        _subscriptions.Dispose();
        base.Dispose();
    }

    [Fact]
    public void PaidIsKeptApartAndFreeIsSpentFirst()
    {
        Manager.Obtain(Coin(5, paid: true), Action);
        Manager.Obtain(Coin(3), Action);
        // The pair is (free, paid): the five paid coins stand in the second place.
        Assert.Equal((3, 5), Handler.GetAmounts(CoinType));
        Assert.Equal(8, Manager.GetBalance(CoinType));

        Manager.Use(Coin(4), Action);

        // The 4 coins take all 3 free ones and then 1 paid: 3 - 3 = 0 and 5 - 1 = 4.
        Assert.Equal((0, 4), Handler.GetAmounts(CoinType));
        Assert.Equal(new PropertyUpdatedArgs(CoinType, 4, -4), _notices[^1]);
        var used = _events[^1];
        Assert.Same(Action, used.playerAction);
        Assert.Equal(["type", "property", "previous_balance", "current_balance"], used.parameters.Keys);
        Assert.Equal("property_used", used.parameters["type"]);
        Assert.Equal((BigInteger)8, used.parameters["previous_balance"]);
        Assert.Equal((BigInteger)4, used.parameters["current_balance"]);
        Assert.True(((Property)_events[0].parameters["property"]).isPaid);
    }

    [Fact]
    public void UsingMoreThanTheBalanceEndsAtZeroAndReportsTheRequest()
    {
        Manager.Obtain([Coin(2), Coin(4, paid: true)], Action);
        Manager.Use(Coin(10), Action);

        Assert.Equal((0, 0), Handler.GetAmounts(CoinType));
        Assert.Equal((BigInteger)6, _events[^1].parameters["previous_balance"]);
        // The notice carries the new balance 0 but the requested variance -10, although only 2 + 4
        // = 6 coins were there to take. A listener can't derive the previous balance from it.
        Assert.Equal(new PropertyUpdatedArgs(CoinType, 0, -10), _notices[^1]);
    }

    [Fact]
    public void NegativeAmountsGoThroughUnchecked()
    {
        Manager.Obtain(Coin(-3), Action);
        Assert.Equal(-3, Manager.GetBalance(CoinType));
        Manager.Use(Coin(-2), Action); // the free entry is not above 0: nothing changes
        Assert.Equal(-3, Manager.GetBalance(CoinType));
        // The variance is the negated request, -(-2) = 2, even though the balance stayed at -3.
        Assert.Equal(2, _notices[^1].variance);

        // With the free entry at 1, and so above 0, the same negative use does take effect: 1 -
        // (-2) = 3.
        Manager.Set(Coin(1), Action);
        Manager.Use(Coin(-2), Action);
        Assert.Equal(3, Manager.GetBalance(CoinType));
    }

    [Fact]
    public void SetReplacesOnlyItsOwnEntryAndReportsTheAmountSet()
    {
        Manager.Obtain(Coin(30, paid: true), Action);
        Manager.Set(Coin(100), Action);

        // An unpaid Set writes the free entry alone, so the total is the untouched 30 paid plus
        // the new 100 free.
        Assert.Equal(130, Manager.GetBalance(CoinType));
        Assert.Equal(new PropertyUpdatedArgs(CoinType, 130, 100), _notices[^1]);
        Assert.Equal("property_set", _events[^1].parameters["type"]);
    }

    /// <summary>
    /// Each row holds the prices, the balance and whether it suffices. An empty price list is
    /// affordable even at balance 0, and an exact match counts as enough.
    /// </summary>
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
        Manager.Obtain(Coin(balance), Action);
        // The opening grant was announced as well, so both lists are emptied before the
        // announcements of TryUse are counted.
        _events.Clear();
        _notices.Clear();
        var prices = amounts.Select(a => Coin(a)).ToList();

        Assert.Equal(enough, Manager.HaveEnough(prices));
        Assert.Equal(enough, Manager.TryUse(prices, Action));

        Assert.Equal(enough ? balance - amounts.Sum() : balance, Manager.GetBalance(CoinType));
        // Prices are used one by one once the sum has passed: [3, 3] gives two events and two
        // notices, while a refused request gives none.
        Assert.Equal(enough ? amounts.Length : 0, _events.Count);
        Assert.Equal(enough ? amounts.Length : 0, _notices.Count);
    }

    [Fact]
    public void SingleTryUseAndHaveEnoughIgnoreThePaidFlag()
    {
        Manager.Obtain(Coin(6, paid: true), Action);
        Assert.False(Manager.TryUse(Coin(7), Action));
        Assert.True(Manager.TryUse(Coin(6), Action));
        Assert.Equal(0, Manager.GetBalance(CoinType));
    }

    [Fact]
    public void AGroupWithoutHandlerFailsAfterTheEarlierEntriesAreGranted()
    {
        var ticket = PropertyType.AddType((PropertyTypeGroup)4242, 1, "Ticket");

        // The entries are applied in order with no rollback. The first coin is granted and
        // announced, group 4242 then finds no handler, and the last coin is never reached, which
        // leaves a balance of 1.
        Assert.Throws<KeyNotFoundException>(() => Manager.Obtain([Coin(1), new Property(ticket, 1), Coin(1)], Action));
        Assert.Equal(1, Manager.GetBalance(CoinType));
        Assert.Single(_notices);
        Assert.Throws<KeyNotFoundException>(() => Manager.GetBalance(ticket));
    }

    [Fact]
    public void ATypelessPropertyFailsBeforeAnythingChanges()
    {
        // The valid coin comes first and still isn't granted, so the types of the whole list are
        // checked before any entry is applied. A missing handler, by contrast, only shows up
        // midway.
        Assert.Throws<ArgumentException>(() => Manager.Obtain([Coin(1), default], Action));
        Assert.Throws<ArgumentException>(() => Manager.Use(default, Action));
        Assert.Throws<ArgumentException>(() => Manager.HaveEnough(default(Property)));
        Assert.Equal(0, Manager.GetBalance(CoinType));
        Assert.Empty(_notices);
    }

    [Fact]
    public void ExchangersReplaceEntriesOnceAndLaterHandlersWinAGroup()
    {
        var pack = PropertyType.AddType((PropertyTypeGroup)99, 1, "Pack");
        var exchanger = new PackExchanger(pack, [Coin(2), new Property(DiamondType, 1)]);
        var other = new DefaultPropertyHandler(Store);
        var manager = new PropertyManager([], new(() => [Handler, other]), new(() => [exchanger]));

        var granted = manager.Obtain([new Property(pack, 1), Coin(5)], Action);

        // The pack is replaced by its two contents at its own position and isn't granted itself.
        // The coins therefore come to 2 + 5 = 7.
        Assert.Equal([Coin(2), new Property(DiamondType, 1), Coin(5)], granted);
        Assert.Equal(7, manager.GetBalance(CoinType));
        Assert.Equal(1, manager.GetBalance(DiamondType));
        Assert.Equal((7, 0), other.GetAmounts(CoinType)); // both handlers share the save object; the second one was used
    }

    [Fact]
    public void ARequirerMayUseTheManagerAsItIsHandedOver()
    {
        var requirer = new GrantingRequirer(Coin(3));
        // The constructor hands the manager to the requirer, whose setter calls Obtain straight
        // away. Handler lookup therefore has to work before construction has ended.
        var manager = new PropertyManager([requirer], new(() => [Handler]), new(() => []));

        Assert.Same(manager, requirer.Manager);
        Assert.Equal(3, manager.GetBalance(CoinType));
    }

    [Fact]
    public void ANestedChangeInsideANoticeReachesEveryoneBeforeTheOuterNoticeGoesOn()
    {
        var order = new List<string>();
        using var first = Manager.OnPropertyUpdated.Subscribe(args =>
        {
            order.Add($"first {args.variance}");
            // Restricts the nested use to the outer grant. Without the condition, the notice of -1
            // would start another use, and that one the next, without end.
            if (args.variance == 5)
                Manager.Use(Coin(1), PlayerAction.UNTRACKED);
        });
        using var second = Manager.OnPropertyUpdated.Subscribe(args => order.Add($"second {args.variance}"));

        Manager.Obtain(Coin(5), Action);

        Assert.Equal(["first 5", "first -1", "second -1", "second 5"], order);
    }

    [Fact]
    public void BalancesAreSavedByGroupAndIdAsJsonIntegers()
    {
        var ticket = PropertyType.AddType((PropertyTypeGroup)4242, 3, "Ticket");
        // Manager has no handler for group 4242, so a second manager reaches it through
        // GroupHandler. Both managers end up in the same Handler, which puts the two balances into
        // one save object.
        var manager = new PropertyManager([], new(() => [new GroupHandler(Handler, (PropertyTypeGroup)4242)]), new(() => []));
        // Thirty digits are far beyond the range of long, so a detour through a fixed-size integer
        // while saving or loading would show up here.
        Manager.Obtain(Coin(BigInteger.Parse("123456789012345678901234567890")), Action);
        manager.Obtain(new Property(ticket, 2, true), Action);
        Store.Save();

        // The file holds encrypted text and has to be decrypted with the pass phrase before it can
        // be parsed.
        var saved = JObject.Parse(FileSaveDataSaver.StringCipher.Decrypt(File.ReadAllText(LinkedFile), PassPhrase))[DefaultPropertyHandler.SaveKey]!;
        Assert.Equal(JTokenType.Integer, saved["balances"]!["Default"]!["1"]!.Type);
        Assert.Equal("123456789012345678901234567890", saved["balances"]!["Default"]!["1"]!.ToString());
        Assert.Equal(2, (int)saved["paids"]!["4242"]!["3"]!);

        // The serializer is reset through a static call, so its state isn't tied to one store.
        // This comes before the second store reads the file in the same process.
        SaveDataManager.ResetSerializer();
        var reopened = new DefaultPropertyHandler(OpenLinkedStore());
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), reopened.GetBalance(CoinType));
        Assert.Equal(2, reopened.GetBalance(ticket));
    }

    /// <summary>
    /// Returns the same contents whatever the amount of the property, so two packs would give no
    /// more than one.
    /// </summary>
    private sealed class PackExchanger(PropertyType pack, List<Property> contents) : IPropertyExchanger
    {
        public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [pack.group];

        public List<Property> Exchange(Property property) => contents;
    }

    /// <summary>
    /// Offers the inner handler under a different group and forwards the calls unchanged.
    /// </summary>
    private sealed class GroupHandler(DefaultPropertyHandler inner, PropertyTypeGroup group) : IPropertyHandler
    {
        public IReadOnlyList<PropertyTypeGroup> HandlingGroups { get; } = [group];
        public void Obtain(Property property) => inner.Obtain(property);
        public void Use(Property property) => inner.Use(property);
        public void Set(Property property) => inner.Set(property);
        public BigInteger GetBalance(PropertyType type) => inner.GetBalance(type);
    }

    /// <summary>
    /// Keeps the manager and grants at once from inside the setter, the earliest moment at which a
    /// requirer can use it.
    /// </summary>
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

/*
 * Checks the static registry of player actions, which a load fills with the built-ins and then the
 * table rows. A lookup takes a group and an id, or an id alone from which the group is derived.
 * Bad rows and unknown ids are logged as errors while the call still completes, so the tests
 * compare the error log. TakeErrors also empties that log, which is why it follows a load whose
 * missing table is not the point of the test.
 */
using Tessik.Vintra.Events;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Events;

public sealed class PlayerActionTests : CoreFixture
{
    public PlayerActionTests() => UseTables();

    [Fact]
    public void TheRegistryHoldsTheBuiltInsFirstThenTheTableAndTheLoadLineCountsGroupsNotActions()
    {
        WriteContent("Tables/player_actions.csv",
            "groupId,groupName,actionId,actionName\n10000,TEST,10001,Test1\n10000,TEST,10002,Test2\n20000,shop,20001,Buy\n");

        PlayerAction.Load();

        // "TEST" here is a fourth built-in action, not the table's group of that name. The load
        // line's 3 stands for the built-in group, TEST and shop.
        Assert.Equal(["UNTRACKED", "DEBUG", "ERROR", "TEST", "Test1", "Test2", "Buy"], PlayerAction.GetAll().Select(a => a.actionName));
        Assert.Same(PlayerAction.DEBUG, PlayerAction.Get(1));
        Assert.Equal("PlayerAction Loaded: 3", Log.Infos[^1]);
        // The assignment converts the enum value into the action registered under it.
        PlayerAction test1 = PlayerActionName.Test1;
        Assert.Equal((10000, "TEST", 10001, "Test1"), (test1.groupId, test1.groupName, test1.actionId, test1.actionName));
    }

    [Fact]
    public void AMissingTableLeavesTheBuiltInGroupAndStillLogsTheLoad()
    {
        PlayerAction.Load();

        Assert.Equal(4, PlayerAction.GetAll().Count);
        Assert.Equal("PlayerAction Loaded: 1", Log.Infos[^1]);
        Assert.Equal(["Failed to load table at address Tables/player_actions.csv"], Log.TakeErrors());
    }

    [Fact]
    public void AMismatchedGroupNameIsLoggedAndARepeatedIdIsDropped()
    {
        // The second row contradicts the name of group 10000 and is kept under its own name. The
        // third reuses id 1 of group 0, which DEBUG holds, and is dropped.
        WriteContent("Tables/player_actions.csv",
            "groupId,groupName,actionId,actionName\n10000,TEST,10001,Test1\n10000,OTHER,10002,Test2\n0,DEV,1,NotDebug\n");

        PlayerAction.Load();

        Assert.Equal(["Group Name Mismatch: 10000 OTHER TEST", "Duplicate Action ID: 0 1"], Log.TakeErrors());
        Assert.Equal("OTHER", PlayerAction.Get(10002).groupName);
        Assert.Equal("DEBUG", PlayerAction.Get(0, 1).actionName);
    }

    [Fact]
    public void AnUnknownIdInAKnownGroupIsRegisteredOnceAsUnknown()
    {
        PlayerAction.Load();
        Log.TakeErrors();

        // Id 7 belongs to group 0, so both calls mean the same action. The first registers the
        // placeholder and logs; the second finds it and logs nothing.
        var first = PlayerAction.Get(0, 7);
        var second = PlayerAction.Get(7);

        Assert.Same(first, second);
        Assert.Equal(("DEV", "UNKNOWN"), (first.groupName, first.actionName));
        Assert.Equal(["Unknown Action: 7"], Log.TakeErrors());
        Assert.Contains(first, PlayerAction.GetAll());
    }

    [Fact]
    public void AnUnknownGroupGivesANewUnregisteredPlaceholderEachTime()
    {
        PlayerAction.Load();
        Log.TakeErrors();

        // Without the table, group 10000 does not exist. Nothing is registered for it, so the
        // second lookup logs again and returns another object.
        var first = PlayerAction.Get(PlayerActionName.Test1);
        var second = PlayerAction.Get(10001);

        Assert.NotSame(first, second);
        Assert.Equal((10000, "UNKNOWN", 10001, "UNKNOWN"), (first.groupId, first.groupName, first.actionId, first.actionName));
        Assert.Equal(["Unknown Group: 10000", "Unknown Group: 10000"], Log.TakeErrors());
    }

    /// <summary>
    /// The group is the id with its last three digits cut off toward zero: 10001 gives 10000, 999
    /// gives 0, and -1500 gives -1000 rather than -2000.
    /// </summary>
    [Theory]
    [InlineData(10001, 10000)]
    [InlineData(999, 0)]
    [InlineData(-1500, -1000)]
    public void AnIdIsLookedUpInTheGroupOfItsThousand(int actionId, int groupId)
    {
        PlayerAction.Load();
        Log.TakeErrors();
        PlayerAction.Add(groupId, groupId == 0 ? "DEV" : "g", actionId, "named");
        // The same id in group 5 must not hide the one in the derived group; it is found only when
        // the group is given.
        PlayerAction.Add(5, "odd", actionId, "elsewhere");

        Assert.Equal("named", PlayerAction.Get(actionId).actionName);
        Assert.Equal("elsewhere", PlayerAction.Get(5, actionId).actionName);
    }

    [Fact]
    public void ALoadKeepsTheGroupNamesAlreadyRegistered()
    {
        PlayerAction.Load();
        PlayerAction.Add(15000, "iap", 15001, "product");
        Log.TakeErrors();
        WriteContent("Tables/player_actions.csv", "groupId,groupName,actionId,actionName\n15000,store,15002,x\n");

        PlayerAction.Load();

        Assert.Equal(["Group Name Mismatch: 15000 store iap"], Log.TakeErrors());
        // Group names survive a load but added actions do not: four built-ins and 15002 make five,
        // and 15001 is gone.
        Assert.Equal(5, PlayerAction.GetAll().Count);
    }
}

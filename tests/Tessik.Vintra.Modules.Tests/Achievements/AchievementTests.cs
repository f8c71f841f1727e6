/*
 * Plays achievement chains through AchievementManager: rows of one group form a chain, feed events
 * add progress, and each claim pays a reward and moves to the next row. Tests edit the row list,
 * call Restart and then Open to see what the saved state makes of the new table. Balance, red dots
 * and save data are checked together, because a claim touches all three.
 */
using Tessik.Vintra.Achievements;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Achievements;

public sealed class AchievementTests : ModuleTest
{
    private readonly List<AchievementData> _rows = [];

    /// <summary>
    /// The group number is also the mission's var, so a feed event (3, 12) adds 12 to group 3
    /// alone.
    /// </summary>
    private static AchievementData Row(int group, int order, int objective, int reward, MissionType type = CountingMission.Kind) =>
        new() { group = group, order = order, type = type, var = group, objective = objective, rewardTypeAlias = "Coin", rewardAmount = reward };

    private AchievementManager Open()
    {
        // The override must be in place before the manager is resolved and builds its groups.
        TableManager.Override(DefaultAchievementDataProvider.TableName, _rows);
        return ModuleScope(container =>
        {
            container.BindSharedFactories();
            AchievementManager.InstallTo(container);
        }).Resolve<AchievementManager>();
    }

    private AchievementManager.SaveData Saved => Store.Get<AchievementManager.SaveData>(AchievementManager.SaveKey);

    [Fact]
    public void AChainRunsItsRowsInOrderMovesOnAtEachClaimAndResumesAfterARestart()
    {
        // Group 3 is listed with its second row first: rows are sorted by order within a group,
        // while groups keep the order in which they first appear.
        _rows.AddRange([Row(3, 2, 20, 7), Row(3, 1, 10, 5), Row(1, 1, 4, 1)]);
        var manager = Open();
        Assert.Equal([3, 1], manager.GetGroups().Select(group => group.GroupId));
        var chain = manager.GetGroups()[0];
        // The id is 3 × 10000 + 1, from group and order.
        Assert.Equal(30001, chain.CurrentMission.Id);

        // Nothing is due yet, so this claim pays nothing and the chain stays put.
        chain.Complete(Action);
        Assert.Equal(0, (int)Balance(CoinType));
        Feed.Added.OnNext((3, 12));
        Assert.True(RedDot.GetNotified("Achievement/group_3"));
        chain.Complete(Action);

        Assert.Equal(5, (int)Balance(CoinType));
        // The 2 beyond the objective of 10 are not carried to the next row.
        Assert.Equal((30002, 0), (chain.CurrentMission.Id, (int)chain.CurrentMission.Progress.CurrentValue));
        Assert.False(RedDot.GetNotified("Achievement/group_3"));
        Feed.Added.OnNext((3, 25));

        Restart();
        chain = Open().GetGroups()[0];
        // 25 was fed, but progress stops at the objective of 20.
        Assert.Equal((30002, 20), (chain.CurrentMission.Id, (int)chain.CurrentMission.Progress.CurrentValue));
        Assert.True(RedDot.GetNotified("Achievement/group_3"));
        chain.Complete(Action);
        // The second claim finds a finished chain; 5 + 7 = 12 shows that it paid nothing.
        chain.Complete(Action);
        Assert.True(chain.IsCompleted);
        Assert.Equal(12, (int)Balance(CoinType));
        Assert.False(RedDot.GetNotified("Achievement/group_3"));
    }

    [Fact]
    public void RowsAddedAfterAFinishedChainRunWithFreshProgressAndRemovedRowsGrantNothingAgain()
    {
        _rows.Add(Row(2, 1, 3, 4));
        var chain = Open().GetGroups()[0];
        Feed.Added.OnNext((2, 3));
        chain.Complete(Action);
        Assert.True(chain.IsCompleted);

        // The saved index is 1, just past the only row, so the new row becomes current at that
        // place.
        _rows.Add(Row(2, 2, 6, 8));
        Restart();
        chain = Open().GetGroups()[0];
        Assert.Equal((20002, 0, false), (chain.CurrentMission.Id, (int)chain.CurrentMission.Progress.CurrentValue, chain.IsCompleted));

        // Index 1 is past the end again: the chain counts as completed, and neither feed nor claim
        // pays the first row's 4 a second time.
        _rows.RemoveAt(1);
        Restart();
        chain = Open().GetGroups()[0];
        Feed.Added.OnNext((2, 10));
        chain.Complete(Action);
        Assert.True(chain.IsCompleted);
        Assert.Equal(4, (int)Balance(CoinType));
        Assert.Equal(1, Saved.groupSaveDatas[2].index);
        Assert.False(RedDot.GetNotified("Achievement/group_2"));
    }

    [Fact]
    public void AGroupWhoseMissionHasNoClassIsLeftOutAndKeepsItsStateAndAnEmptyTableHasNoGroups()
    {
        Assert.Empty(Open().GetGroups());

        Log.ExpectError("Achievement group 9: no mission class for mission 90001 of type 4242");
        _rows.AddRange([Row(9, 1, 5, 1, (MissionType)4242), Row(1, 1, 5, 1)]);
        Restart();
        // Planted before Open, so the manager meets saved state for a group it cannot build.
        Saved.groupSaveDatas[9] = new AchievementGroup.SaveData { index = 0, mission = new Mission.SaveData { progress = new(3) } };

        Assert.Equal([1], Open().GetGroups().Select(group => group.GroupId));
        // The skipped group's progress survives, so it can go on if its mission type gets a class.
        Assert.Equal(3, (int)Saved.groupSaveDatas[9].mission!.progress.Value);
    }
}

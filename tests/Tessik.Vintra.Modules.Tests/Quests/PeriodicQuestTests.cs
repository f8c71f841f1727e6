/*
 * Checks the quest boards, where completed missions give points and points unlock reward tiers.
 * PrepareContent supplies the config and the daily and weekly tables, and Board or Boards builds
 * one or more boards in a module scope. Progress arrives through Feed as a parameter and an
 * amount, but points are added when a test calls Complete on a mission, and coins when it calls
 * ClaimRewards. Restart and AdvanceTo separate what is saved within a period from what its reset
 * clears.
 */
using Tessik.Engine.Injection;
using Tessik.Vintra.Config;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.Quests;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Resets;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using State = Tessik.Vintra.Quests.PeriodicQuestReward.State;

namespace Tessik.Vintra.Tests.Quests;

// Daily missions 1 (10 points) and 2 (25 points), counted from feed parameters 1 and 2; weekly mission 7.
public sealed class PeriodicQuestTests : ModuleTest
{
    protected override void PrepareContent()
    {
        WriteContent("vintra.configs/quest_config.json",
            """{ "kind": "PeriodicQuestConfig", "dailyQuestRedDotPath": "Daily", "weeklyQuestRedDotPath": "Weekly" }""");
        TableManager.Override("quest_missions_daily", new List<PeriodicQuestMissionData>
        {
            new() { id = 1, type = CountingMission.Kind, var = 1, objective = 3, point = 10 },
            new() { id = 2, type = CountingMission.Kind, var = 2, objective = 5, point = 25 },
        });
        // Listed out of order. The board sorts by requiredPoint, so Rewards[0] is the 10-point
        // tier, which pays 1 coin.
        TableManager.Override("quest_rewards_daily", new List<PeriodicQuestReward>
        {
            Tier(60, 3), Tier(10, 1), Tier(30, 2),
        });
        TableManager.Override("quest_missions_weekly", new List<PeriodicQuestMissionData>
        {
            new() { id = 7, type = CountingMission.Kind, var = 1, objective = 2, point = 100 },
        });
        TableManager.Override("quest_rewards_weekly", new List<PeriodicQuestReward> { Tier(100, 50) });
    }

    /// <summary>
    /// Type 1 of the Default group is the coin, which is why the claims compare equal to Coin
    /// values.
    /// </summary>
    private static PeriodicQuestReward Tier(int points, int coins) =>
        new() { requiredPoint = points, rewardTypeGroup = PropertyTypeGroup.Default, rewardTypeId = 1, rewardAmount = coins };

    /// <summary>
    /// The period is also the key the board is resolved by. A call builds a new scope, so boards
    /// that must share one are made through Boards.
    /// </summary>
    private PeriodicQuest Board(ResetPeriod period = ResetPeriod.Daily) => Boards(period).Resolve<PeriodicQuest>(period);

    /// <summary>
    /// The shared factories are bound once, before the loop installs a board for each period.
    /// </summary>
    private Container Boards(params ResetPeriod[] periods) => ModuleScope(container =>
    {
        container.BindSharedFactories();
        foreach (var period in periods)
            PeriodicQuest.InstallTo(container, period);
    });

    [Fact]
    public void PointsUnlockTiersInOrderEachClaimedOnceAndTheTopTierPutsEveryBadgeOut()
    {
        var board = Board();
        // PointMax is the top tier's 60, not the 35 points that the two missions can give.
        Assert.Equal((60, 0), (board.PointMax, board.CurrentPoint));
        Assert.Equal([10, 30, 60], board.Rewards.Select(tier => tier.requiredPoint));
        Feed.Added.OnNext((1, 3));
        Feed.Added.OnNext((2, 5));
        // Mission 1 has met its objective, yet its badge is dark. Mission badges are seen lit
        // below, after a Complete.
        Assert.False(RedDot.GetNotified("Daily/mission_1"));

        board.Complete(board.PeriodicMissions[0]);
        Assert.True(RedDot.GetNotified("Daily/mission_2"));
        Assert.True(RedDot.GetNotified("Daily/reward_0"));
        board.Complete(board.PeriodicMissions[1]);

        // 10 + 25 = 35 reaches the tiers at 10 and 30 but not the one at 60.
        Assert.Equal(35, board.CurrentPoint);
        Assert.Equal([State.Claimable, State.Claimable, State.Locked], board.Rewards.Select(tier => tier.RewardState));
        Assert.Equal([Coin(1), Coin(2)], board.ClaimRewards(Action));
        Assert.Empty(board.ClaimRewards(Action));
        Assert.Equal([State.Claimed, State.Claimed, State.Locked], board.Rewards.Select(tier => tier.RewardState));
        Assert.Equal(3, (int)Balance(CoinType));

        var weekly = Board(ResetPeriod.Weekly);
        // Weekly mission 7 counts parameter 1, the same one as daily mission 1. The daily mission
        // is already completed, so the daily points stay at 35.
        Feed.Added.OnNext((1, 2));
        weekly.Complete(weekly.PeriodicMissions[0]);
        // 100 points reach the top tier, so the quest is over and its badge is out although the
        // reward can still be claimed.
        Assert.True(weekly.IsQuestOver);
        Assert.Equal(State.Claimable, weekly.Rewards[0].RewardState);
        Assert.False(RedDot.GetNotified("Weekly/reward_0"));
        Assert.Equal(35, board.CurrentPoint);
    }

    [Fact]
    public void ABoardResumesWithinItsPeriodAndStartsOverAtItsReset()
    {
        var board = Board();
        Feed.Added.OnNext((1, 3));
        // 4 of 5 leaves mission 2 unfinished, so the restart has partial progress to restore as
        // well as a completed mission.
        Feed.Added.OnNext((2, 4));
        board.Complete(board.PeriodicMissions[0]);
        board.ClaimRewards(Action);

        Restart();
        board = Board();
        Assert.Equal((10, true), (board.CurrentPoint, board.PeriodicMissions[0].IsCompleted));
        Assert.Equal(4, (int)board.PeriodicMissions[1].Mission.Progress.CurrentValue);
        Assert.Equal(State.Claimed, board.Rewards[0].RewardState);

        // No new board is built here: the running one clears its points, completions, counts and
        // claims when the clock passes the daily reset.
        AdvanceTo(new DateTime(2026, 3, 3, 5, 0, 1));
        Assert.Equal((0, false), (board.CurrentPoint, board.PeriodicMissions[0].IsCompleted));
        Assert.Equal(0, (int)board.PeriodicMissions[1].Mission.Progress.CurrentValue);
        Assert.Equal(State.Locked, board.Rewards[0].RewardState);
    }

    [Fact]
    public void BoardsOfEachPeriodKeepTheirOwnStateAndAMonthlyBoardReadsTheWeeklyTables()
    {
        var scope = Boards(ResetPeriod.Daily, ResetPeriod.Weekly, ResetPeriod.Monthly);
        var monthly = scope.Resolve<PeriodicQuest>(ResetPeriod.Monthly);

        Assert.Equal(("periodic_quest_Monthly", "Weekly"), (monthly.Key, monthly.RedDotPath));
        Assert.Equal([7], monthly.PeriodicMissions.Select(mission => mission.Mission.Id));
        Feed.Added.OnNext((1, 2));
        // The report reached weekly mission 7 on the weekly board too, but Complete is called on
        // the monthly board alone, so the others stay at 0 points.
        monthly.Complete(monthly.PeriodicMissions[0]);
        Assert.Equal(100, monthly.CurrentPoint);
        Assert.Equal(0, scope.Resolve<PeriodicQuest>(ResetPeriod.Weekly).CurrentPoint);
        Assert.Equal(0, scope.Resolve<PeriodicQuest>(ResetPeriod.Daily).CurrentPoint);

        // Monday to the next Monday: the weekly board resets, the monthly one waits for the 1st.
        AdvanceTo(new DateTime(2026, 3, 9, 5, 0, 1));
        Assert.Equal(100, monthly.CurrentPoint);
    }

    [Fact]
    public void ABoardBuiltAgainInTheSameRunCountsEachReportOnce()
    {
        // This board is dropped without being disposed, and the restart does not save.
        Board();
        Restart(save: false);
        var board = Board();
        var first = ModuleScope(container =>
        {
            container.BindSharedFactories();
            PeriodicQuest.InstallTo(container, ResetPeriod.Weekly);
        });
        // Takes the first weekly board off the feed before a second is built. A leftover listener
        // on the same progress would make the single report below count as 2.
        first.Dispose();
        var weekly = Board(ResetPeriod.Weekly);

        Feed.Added.OnNext((1, 1));

        Assert.Equal(1, (int)weekly.PeriodicMissions[0].Mission.Progress.CurrentValue);
        Assert.Equal(1, (int)board.PeriodicMissions[0].Mission.Progress.CurrentValue);
    }
}

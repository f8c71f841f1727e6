/*
 * Checks a mission's life: counting reports from the feed, lighting its badge, paying its claim
 * once, and keeping its progress in a saved record. Started creates a counting mission through the
 * factory, links the badge and starts it, after which the tests push (parameter, amount) pairs
 * into the feed. The record outlives the mission, so a later mission on the same record goes on
 * from its progress.
 */
using System.Numerics;
using R3;
using Tessik.Vintra.Missions;
using Tessik.Vintra.ModuleKit;
using Tessik.Vintra.Properties;
using Tessik.Vintra.RedDots;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Missions;

public sealed class MissionTests : ModuleTest
{
    private const string Path = "Quests/Mission/1";

    /// <summary>
    /// Builds a new module scope on each read, so missions made by separate calls share no factory.
    /// </summary>
    private MissionFactory Factory => ModuleScope(container => container.BindSharedFactories()).Resolve<MissionFactory>();

    /// <summary>
    /// The parameter defaults to 5, so feed reports for 5 count and one for 6 is ignored.
    /// </summary>
    private static MissionData Data(BigInteger objective, int var = 5) =>
        new(1, CountingMission.Kind, var, objective, [new Property(PropertyType.Get("Coin"), 30)]);

    private CountingMission Started(Mission.SaveData record, BigInteger objective)
    {
        var mission = (CountingMission)Factory.Create(Data(objective), record)!;
        // Linked before Start, so a record that is already complete could light the badge as the
        // mission starts.
        mission.LinkRedDot(Path);
        mission.Start();
        return mission;
    }

    [Fact]
    public void ProgressStopsAtTheObjectiveHasNoFloorAndLightsTheBadgeWhileClaimable()
    {
        var record = new Mission.SaveData();
        var mission = Started(record, 10);
        var seen = new List<BigInteger>();
        mission.Progress.Subscribe(seen.Add);

        // 7 and then 5 would make 12, but progress stops at the objective of 10.
        Feed.Added.OnNext((5, 7));
        Assert.False(RedDot.GetNotified(Path));
        Feed.Added.OnNext((5, 5));
        Assert.Equal((10, true, true), ((int)mission.Progress.CurrentValue, mission.IsCompleted, mission.IsRewardsClaimable));
        Assert.True(RedDot.GetNotified(Path));
        // Switched off by hand to show that a report which leaves the progress at 10 lights the
        // badge again, without sending subscribers a second 10.
        RedDot.SetNotified(Path, false);
        Feed.Set.OnNext((5, 10));
        Assert.True(RedDot.GetNotified(Path));
        Feed.Set.OnNext((5, 2));
        // 2 minus 3 gives -1: progress is capped at the top but may fall below zero.
        Feed.Added.OnNext((5, -3));
        Feed.Added.OnNext((6, 100));

        Assert.Equal([0, 7, 10, 2, -1], seen.Select(value => (int)value));
        Assert.Equal("-1/10", mission.GetProgressString());
        Assert.False(RedDot.GetNotified(Path));
    }

    [Fact]
    public void AClaimGrantsOnceEndsTheMissionAndALaterMissionOnTheRecordStillNotifies()
    {
        var record = new Mission.SaveData();
        var mission = Started(record, 10);
        Feed.Added.OnNext((5, 10));
        var claims = 0;
        mission.OnClaimed.Subscribe(_ => claims++);

        var granted = mission.Claim(Action);
        // The claim has already disposed the mission. This second call must change nothing, so
        // Disposals stays at 1.
        mission.Dispose();

        Assert.Equal([Coin(30)], granted);
        Assert.Equal(30, (int)Balance(CoinType));
        Assert.Equal((1, 1, true), (claims, mission.Disposals, record.isRewardsClaimed));
        Assert.False(RedDot.GetNotified(Path));

        // A new mission on a reset record of the same run counts, notifies and lights its badge.
        record.isRewardsClaimed = false;
        // The record still holds progress 10, so the new mission begins there and the next 10
        // bring it to its objective of 20.
        var again = Started(record, 20);
        var seen = new List<BigInteger>();
        again.Progress.Subscribe(seen.Add);
        Feed.Added.OnNext((5, 10));
        Assert.Equal([10, 20], seen.Select(value => (int)value));
        Assert.True(RedDot.GetNotified(Path));
        Assert.Equal(30, (int)Balance(CoinType));
    }

    [Fact]
    public void TheSavedStateSurvivesARestartAndTheProgressIsAJsonInteger()
    {
        var saved = Store.Get<Holder>("mission_test");
        Started(saved.record, BigInteger.Parse("100000000000"));
        // 15000000000 does not fit in an int, and the objective is larger still so that the cap
        // does not cut it. The check on the saved text looks for a plain number without quotes.
        Feed.Added.OnNext((5, BigInteger.Parse("15000000000")));

        Restart();

        Assert.Contains("\"progress\":15000000000", Saver.Text);
        var mission = Started(Store.Get<Holder>("mission_test").record, BigInteger.Parse("100000000000"));
        Assert.Equal(BigInteger.Parse("15000000000"), mission.Progress.CurrentValue);
    }

    [Fact]
    public void KindsTakeTheirDescriptionFromTheLastRowOfTheirIdAndAKindWithoutAClassMakesNoMission()
    {
        // Two rows share id 2001. The later one replaces the earlier, which is why the log reports
        // one loaded entry.
        TableManager.Override(MissionTypeData.TableName, new List<MissionTypeData>
        {
            new() { typeId = 2001, typeName = "Counting", descriptionKey = "Mission/Old" },
            new() { typeId = 2001, typeName = "Counting", descriptionKey = "Mission/Count" },
        });
        WriteContent("vintra.configs/text_table_config.json", """{ "kind": "TextTableConfig" }""");
        WriteContent("Tables/Text.csv", "group,key,English\nMission,Count,Reach {[obj]} with {[var]}\n");
        TextTableV2.Initialize();
        MissionTypeData.Load();

        // Without a record the mission starts from zero progress.
        var mission = Factory.Create(Data(1000000), null)!;

        Assert.True(Log.Contains("Vintra.MissionTypeData: MissionTypeData 1개 로드되었습니다."));
        Assert.Equal("Reach 1000000 with 5", mission.GetDescription());
        Assert.Equal("0/1000000", mission.GetProgressString());
        // No mission class exists for kind 999, so the factory returns null and callers must be
        // ready for that.
        Assert.Null(Factory.Create(new MissionData(2, (MissionType)999, 0, 1, []), null));
        Assert.Equal("", MissionTypeData.GetDescriptionKey((MissionType)999));
    }

    public sealed class Holder
    {
        /// <summary>
        /// Must start non-null, since the first run passes it straight to Started before anything
        /// was saved.
        /// </summary>
        public Mission.SaveData record = new();
    }
}

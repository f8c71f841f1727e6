/*
 * Plays whole stages and checks how they start and how they end: at the time limit, by the loss of
 * the enemy castles or by the loss of the player's. Each test boots its own StageRun and reads the
 * outcome from StageManager.Result, with a time scale of 0 as the sign that the game has stopped.
 * The full-length test leaves the moves to ScriptedPlayer and collects captures and automatic
 * builds through events while it runs.
 */
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.TestRig;

namespace Brenvik.Tests.Stage;

public sealed class WholeStageTests
{
    [Fact]
    public void TheStageLoadsBehindTheCoverAndStartsFromTheAuthoredBoard()
    {
        using var run = new StageRun();
        var log = run.Rig.Log;
        Assert.True(log.Contains("Scene loaded: Stage"));
        Assert.Null(run.Rig.Host.Scenes.GetLoaded("RootGameScene"));
        Assert.Equal(153, run.Grid.GetAllSpawners().Count);
        Assert.Equal(("03:00", 60, 45), run.AtStart);
        Assert.Single(run.Buildings.PlayerCastles);
        Assert.Equal(2, run.Buildings.EnemyCastles.Count);
        Assert.Single(run.Villagers.PlayerVillagers);

        // The enemy castles send out their villagers once their spawn clip has played.
        run.Rig.StepSeconds(1.5);
        // One whole second has passed after 1.5 seconds of play, so the clock has dropped by a
        // single tick.
        Assert.Equal("02:59", run.Clock.FormattedTime.CurrentValue);
        Assert.Equal(2 * 3 + 2, run.Villagers.EnemyVillagers.Count);
    }

    [Fact]
    public void AScriptedPlayerPlaysAWholeStageToTheResultAtTheTimeLimit()
    {
        using var run = new StageRun();
        var captures = new List<(OwnerType From, OwnerType To)>();
        var autoBuilds = new List<int>();
        SpawnerOwnerChangerController.OwnerChanged += (_, from, to) => captures.Add((from, to));
        run.Get<EnemyAutoBuildManager>().Built += (_, tick, building) =>
        {
            // The event can also come without a building; only ticks at which one was really made
            // are kept.
            if (building is not null)
                autoBuilds.Add(tick);
        };
        var player = new ScriptedPlayer(run);

        // 200 seconds is more than the 180 the stage lasts; Play checks for a result before each
        // four-second round and stops once there is one.
        player.Play(seconds: 200);

        Console.Error.WriteLine($"TRACE winner={run.StageManager.Result.CurrentValue} share={run.Grid.PlayerPercent.CurrentValue} auto=[{string.Join(",", autoBuilds)}] placed={player.Placed} earned={run.Gold.TotalEarned} spent={run.Gold.TotalSpent} captures={captures.Count} villagers={run.Villagers.PlayerVillagers.Count}/{run.Villagers.EnemyVillagers.Count} tick={run.Clock.CurrentTick.CurrentValue}");
        Assert.Equal(180, run.Clock.CurrentTick.CurrentValue);
        Assert.Equal("00:00", run.Clock.FormattedTime.CurrentValue);
        var winner = run.StageManager.Result.CurrentValue;
        // The winner is worked out again from the final share, and a share exactly at
        // StageClearPercent counts as a win for the player.
        Assert.Equal(run.Grid.PlayerPercent.CurrentValue >= run.Grid.StageClearPercent ? OwnerType.Player : OwnerType.Enemy, winner);
        Assert.Equal(0f, run.Rig.Host.Time.TimeScale);
        // These four checks together show tiles passing through neutral in both directions, from
        // enemy to player and from player to enemy.
        Assert.Contains((OwnerType.Enemy, OwnerType.Neutral), captures);
        Assert.Contains((OwnerType.Neutral, OwnerType.Player), captures);
        Assert.Contains((OwnerType.Player, OwnerType.Neutral), captures);
        Assert.Contains((OwnerType.Neutral, OwnerType.Enemy), captures);
        // The timed ones at their ticks; the top middle tile's comes at 140 or earlier, once its share is reached.
        Assert.Superset(new HashSet<int> { 20, 40, 70, 100 }, autoBuilds.ToHashSet());
        Assert.False(run.Tile(4, 0).IsEmpty);
        Assert.True(player.Placed > 3, $"placed {player.Placed}");
        Assert.True(run.Gold.TotalSpent > 0 && run.Gold.TotalEarned > 60);
        Assert.False(run.Rig.Log.Contains("", Tessik.TestRig.LogLevel.Error));
    }

    [Fact]
    public void DestroyingBothEnemyCastlesShowsTheWinAtOnceWithTimeFrozen()
    {
        using var run = new StageRun();
        // The loop runs over a copy, so it still reaches both castles if the destruction of one
        // changes the list.
        foreach (var castle in run.Buildings.EnemyCastles.ToArray())
            castle.TakeDamage(10_000);

        // No step comes before this check: the result must already stand when the last TakeDamage
        // returns.
        Assert.Equal(OwnerType.Player, run.StageManager.Result.CurrentValue);
        Assert.Equal(0f, run.Rig.Host.Time.TimeScale);
        var tick = run.Clock.CurrentTick.CurrentValue;
        // Three more seconds of frames must not move the clock, which shows that the stage is
        // really frozen and not merely decided.
        run.Rig.StepSeconds(3);
        Assert.Equal(tick, run.Clock.CurrentTick.CurrentValue);
        Assert.Equal(OwnerType.Player, run.Scene.FindComponent<Tessik.Brenvik.Stage.Hud.StageUI>()!.ShownResult);
    }

    [Fact]
    public void APlayerCastleLevelledToTwoAndThenDestroyedShowsTheLoss()
    {
        using var run = new StageRun();
        // The damage below goes to the building that the level-up returns, so the test shows that
        // a levelled castle still decides the stage.
        var castle = run.Buildings.LevelUpBuilding(run.Tile(4, 15))!;
        Assert.Equal("Castle_2", castle.Table.id);

        castle.TakeDamage(10_000);

        Assert.Equal(OwnerType.Enemy, run.StageManager.Result.CurrentValue);
        Assert.Equal(0f, run.Rig.Host.Time.TimeScale);
    }
}

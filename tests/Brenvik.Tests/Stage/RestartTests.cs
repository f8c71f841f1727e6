/*
 * Checks that a stage can be restarted again and again without carrying over state or growing, and
 * that short-lived objects are served from their pools. The restart tests reload through the
 * global GameSceneManager and then call WaitForStage, which also records AtStart anew for the
 * comparison. The pool test lets one ScriptedPlayer play two equal stretches and compares the
 * creation counts.
 */
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Vintra.Scenes;

namespace Brenvik.Tests.Stage;

public sealed class RestartTests
{
    [Fact]
    public void TwentyRestartsEachGiveAFreshStageWhilePoolsAndMemoryStayFlat()
    {
        using var run = new StageRun();
        var scenes = GlobalConainer.Get<GameSceneManager>();
        int? pooled = null;
        long? memory = null;

        for (var restart = 0; restart < 20; restart++)
        {
            // Eight seconds of play move the clock on, so the values checked after the reload have
            // to be fresh ones.
            run.Rig.StepSeconds(8);
            run.Rig.Await(scenes.ReloadSceneAsync(StageScene.Name));
            run.WaitForStage();

            Assert.Equal(("03:00", 60, 45), run.AtStart);
            Assert.Single(run.Villagers.PlayerVillagers);
            Assert.Empty(run.Villagers.EnemyVillagers);
            Assert.Single(run.Rig.Host.Scenes.Loaded, scene => scene.Name == StageScene.Name);
            // The pools are made anew with each stage, always to the same size.
            pooled ??= run.Factories.CreatedCount;
            Assert.Equal(pooled, run.Factories.CreatedCount);
            // The baseline is taken after the fifth restart, once one-time allocations have
            // settled; after the twentieth, memory may be at most 16 MiB above it.
            if (restart == 4)
                memory = Settled();
        }

        Assert.InRange(Settled(), 0, memory!.Value + 16 * 1024 * 1024);
    }

    [Fact]
    public void AStageAskedForAtStartUpIsRestartedInPlace()
    {
        using var run = new StageRun(startScene: StageScene.Name);
        Assert.Equal(("03:00", 60, 45), run.AtStart);

        run.Rig.Await(GlobalConainer.Get<GameSceneManager>().ReloadSceneAsync(StageScene.Name));
        run.WaitForStage();

        Assert.Single(run.Rig.Host.Scenes.Loaded, scene => scene.Name == StageScene.Name);
    }

    [Fact]
    public void AfterWarmUpNoProjectileOrFloatingTextIsMadeAndTheTextsGoBackToTheirPool()
    {
        // Buildings and villagers stay on the board while they stand, so their pools follow the board;
        // what comes and goes (arrows, texts) must be served from the pools once they are warm.
        using var run = new StageRun();
        var player = new ScriptedPlayer(run);
        player.Play(seconds: 40);
        var made = (run.Factories.AttackObjectFactory.CreatedCount, run.Factories.FloatingTextFactory.CreatedCount);

        player.Play(seconds: 40);

        Assert.Equal(made, (run.Factories.AttackObjectFactory.CreatedCount, run.Factories.FloatingTextFactory.CreatedCount));
        run.Rig.StepSeconds(1);
        var texts = run.Factories.FloatingTextFactory;
        // Up to 12 texts per factory may still be out: with 30 created, 18 to 30 must be idle.
        Assert.All(texts.Factories.Values, factory => Assert.InRange(factory.IdleCount, factory.CreatedCount - 12, factory.CreatedCount));
    }

    /// <summary>
    /// The second collection frees what the finalizers released after the first, so the figure
    /// counts live objects, not garbage.
    /// </summary>
    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

using Tessik.Brenvik.Composition;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Start;
using Tessik.TestRig;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>
/// The whole game booted on the rig into a stage, played to its result by one scripted player. Free of the
/// test framework, so that the balance benchmark runs the very same matches.
/// </summary>
public sealed class BalanceMatch : IDisposable
{
    // Game seconds past the time limit before a stage that shows no result counts as stuck.
    private const double Overrun = 20;

    public BalanceMatch(int seed)
    {
        Rig = new GameRig(seed: seed);
        GameComposition.Start(Rig.Host);
        // The tables are read off the main thread: waited for in real time, not in game time.
        var deadline = Environment.TickCount64 + 30_000;
        while (!Started())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("The stage did not start.");
            Rig.Step();
            Thread.Sleep(1);
        }
    }

    public GameRig Rig { get; }

    public SpawnerGridManager Grid => StageContainer.Get<SpawnerGridManager>();

    public GoldManager Gold => StageContainer.Get<GoldManager>();

    public BuildingManager Buildings => StageContainer.Get<BuildingManager>();

    public StageManager StageManager => StageContainer.Get<StageManager>();

    public StageGlobalClock Clock => StageContainer.Get<StageGlobalClock>();

    public BuildingCardContainer Hand => StageContainer.Get<StageUI>().BuildingCardContainer;

    /// <summary>Lets the player act each frame until the result stands.</summary>
    public BalanceOutcome Play(IBalancePlayer player)
    {
        var timeLimit = TableListContainer.Get<EtcTableList>()!.GetEtcTable("stageClearCondition")!.values[0];
        var limit = (int)Math.Ceiling((timeLimit + Overrun) / GameRig.FrameSeconds);
        int lowestPlayer = 100, lowestEnemy = 100;
        for (var frame = 0; frame < limit && StageManager.Result.CurrentValue is null; frame++)
        {
            player.Act(this);
            if (StageManager.Result.CurrentValue is null)
                Rig.Step();
            lowestPlayer = Math.Min(lowestPlayer, LowestHp(Buildings.PlayerCastles));
            lowestEnemy = Math.Min(lowestEnemy, LowestHp(Buildings.EnemyCastles));
        }
        var winner = StageManager.Result.CurrentValue
            ?? throw new TimeoutException($"No result after {timeLimit + Overrun} s of play.");
        var byCastle = Buildings.PlayerCastles.Count == 0 || Buildings.EnemyCastles.Count == 0;
        return new BalanceOutcome(winner, Clock.CurrentTick.CurrentValue, Grid.PlayerPercent.CurrentValue, byCastle, player.Placed,
            lowestPlayer, lowestEnemy);
    }

    // A side with no castle left counts as 0 %.
    private static int LowestHp<T>(List<T> castles)
        where T : Building
    {
        var lowest = castles.Count == 0 ? 0 : 100;
        foreach (var castle in castles)
            lowest = Math.Min(lowest, castle.Hp.CurrentHp * 100 / Math.Max(1, castle.Hp.MaxHp));
        return lowest;
    }

    private bool Started() =>
        Rig.Host.Scenes.GetLoaded(StageScene.Name)?.FindComponent<StageInstaller>() is { Started.IsCompletedSuccessfully: true }
        && Rig.Host.Scenes.GetLoaded(GameComposition.FirstScene)?.FindComponent<SceneTransitionViewer>() is null
        && Rig.Host.Time.TimeScale > 0f;

    public void Dispose() => Rig.Dispose();
}

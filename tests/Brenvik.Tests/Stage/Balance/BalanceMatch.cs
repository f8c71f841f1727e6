using System.Numerics;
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
using Tessik.Engine.Platform;
using Tessik.TestRig;
using Tessik.TestRig.Stage;

namespace Brenvik.Tests.Stage.Balance;

/// <summary>
/// The whole game booted on the rig into a stage, played to its result by one scripted player. Free of the
/// test framework, so that the balance benchmark runs the very same matches.
/// </summary>
public sealed class BalanceMatch : StageFixture, IDisposable
{
    // Game seconds past the time limit before a stage that shows no result counts as stuck.
    private const double Overrun = 20;

    private readonly bool _drawFrames;

    /// <param name="seed">The seed of the game's shared random, from which the stage takes its own.</param>
    /// <param name="slowReads">Each read of the content takes so much longer, on whatever thread it runs: the
    /// loads then take more frames to come back, as on a busy machine.</param>
    /// <param name="drawFrames">Draws every frame on a CPU surface, as the window does with software drawing.</param>
    public BalanceMatch(int seed, int slowReads = 0, bool drawFrames = false)
    {
        Rig = new GameRig(seed: seed);
        _drawFrames = drawFrames;
        if (slowReads > 0)
            Platform.Content = new SlowContent(Platform.Content, slowReads);
        GameComposition.Start(Rig.Host);
        // The start-up's table load, on the pool and slowed on purpose here: waited for in real time, at most 30 s.
        Rig.StepUntilReal(Started, "the stage's start", realSeconds: 30);
    }

    public override GameRig Rig { get; }

    /// <summary>The rule state of each tick played so far.</summary>
    public StageTrace Trace { get; } = new();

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
                Step();
            lowestPlayer = Math.Min(lowestPlayer, LowestHp(Buildings.PlayerCastles));
            lowestEnemy = Math.Min(lowestEnemy, LowestHp(Buildings.EnemyCastles));
        }
        var winner = StageManager.Result.CurrentValue
            ?? throw new TimeoutException($"No result after {timeLimit + Overrun} s of play.");
        Trace.Observe();
        var byCastle = Buildings.PlayerCastles.Count == 0 || Buildings.EnemyCastles.Count == 0;
        return new BalanceOutcome(winner, Clock.CurrentTick.CurrentValue, Grid.PlayerPercent.CurrentValue, byCastle, player.Placed,
            lowestPlayer, lowestEnemy, Gold.GoldAmount.CurrentValue, Trace.Hash);
    }

    /// <summary>One frame of play, drawn when the match draws its frames; the trace notes each new tick.</summary>
    public void Step()
    {
        Rig.Step();
        if (_drawFrames)
            Rig.Picture().Dispose();
        Trace.Observe();
    }

    /// <summary>Drags from one pixel to another over the given frames, then releases, as a finger would.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Rig.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Rig.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Rig.PointerUp(to);
        Step();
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

    private sealed class SlowContent(IContent inner, int milliseconds) : IContent
    {
        public string Root => inner.Root;

        public string ReadOnlyDataPath => inner.ReadOnlyDataPath;

        public bool Exists(string address) => inner.Exists(address);

        public string? ReadText(string address)
        {
            Thread.Sleep(milliseconds);
            return inner.ReadText(address);
        }

        public byte[]? ReadBytes(string address)
        {
            Thread.Sleep(milliseconds);
            return inner.ReadBytes(address);
        }

        public IReadOnlyList<string> List(string label, string extension)
        {
            Thread.Sleep(milliseconds);
            return inner.List(label, extension);
        }
    }
}

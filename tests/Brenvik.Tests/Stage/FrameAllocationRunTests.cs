using SkiaSharp;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;

namespace Brenvik.Tests.Stage;

/// <summary>A warm stage, stepped and drawn, makes no garbage on the paths that run every frame.</summary>
public sealed class FrameAllocationRunTests
{
    [Fact]
    public void AWarmStageWhoseGoldKeepsChangingAllocatesNothingPerStepAndFrame()
    {
        using var run = new StageRun();
        var castle = run.Buildings.GetCastle(OwnerType.Player)!;
        for (var i = 0; i < 10; i++)
            run.Villagers.SpawnVillager(castle, VillagerType.Normal);
        var texts = castle.Building!.Node.GetComponentInChildren<BuildingFloatingTextPoint>()!;
        using var surface = SKSurface.Create(new SKImageInfo(run.Rig.Host.PixelWidth, run.Rig.Host.PixelHeight))!;
        void Frame(int i, bool showTexts)
        {
            // Gold earned every few frames: the count-up and its punch, the hand's prices and the refresh button.
            if (i % 9 == 0)
            {
                run.Gold.AddGold(3 + i % 5);
                if (showTexts)
                    texts.ShowGoldText(3 + i % 5);
            }
            run.Rig.Step();
            run.Rig.Host.Render(surface.Canvas);
        }
        for (var i = 0; i < 600; i++)
            Frame(i, showTexts: true);

        // The rules held still (their buildings' clips are not this test's), while the HUD plays on real time.
        run.Rig.Host.Time.TimeScale = 0f;
        for (var i = 0; i < 60; i++)
            Frame(i, showTexts: false);
        var gold = run.Get<StageUI>().goldText;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            Frame(i, showTexts: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        run.Rig.StepSeconds(0.5);
        Assert.Equal(run.Gold.GoldAmount.CurrentValue, gold.ShownGold);
        Assert.Equal(run.Gold.GoldAmount.CurrentValue.ToString(System.Globalization.CultureInfo.InvariantCulture), gold.goldText.Text);
        run.Rig.Log.ThrowIfUnexpectedErrors();
    }
}

/*
 * Follows floating texts from the moment they are shown until they return to their pool. Texts are
 * started through a building's FloatingTextPoint, or taken from the factory and played by hand,
 * and the tests then step the rig's time and look at the pool's idle count, the particle in the
 * scene and the drawn picture. A text is over within 0.9 seconds of scaled time, and the waiting
 * times in these tests rest on that.
 */
using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Camera;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Text;

namespace Tessik.Brenvik.Stage.Tests.Texts;

public sealed class FloatingTextTests
{
    [Fact]
    public void EachKindOfTextShowsAtItsPointRisesAndGoesBackToItsPool()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 2, 2);
        var point = house.FloatingTextPoint!;
        // Each case holds the action that shows the text, the pool it comes from, the point where
        // it must appear and the exact string. The last two share the DefaultText pool.
        var cases = new (Action Show, string Id, Vector2 At, string Text)[]
        {
            (() => point.ShowDamageText(7), BuildingFloatingTextPoint.DamageText, point.damagePoint.Position, "-7"),
            (() => point.ShowGoldText(12), BuildingFloatingTextPoint.DefaultText, point.defaultPoint.Position, "<sprite name=Gold>+12"),
            (() => point.ShowVillagerSpawnText(3, VillagerType.Archer), BuildingFloatingTextPoint.DefaultText, point.defaultPoint.Position,
                "<sprite name=VillagerArcher>+3"),
        };
        foreach (var (show, id, at, text) in cases)
        {
            var factory = bench.Factories.FloatingTextFactory.Factories[id];
            var idle = factory.IdleCount;
            show();
            // One copy has left the pool. This holds because the pool has idle copies; an empty
            // one would grow instead.
            Assert.Equal(idle - 1, factory.IdleCount);
            // Single also requires the text of the previous case to be gone, so each case has to
            // run to its end.
            var particle = bench.Scene.FindComponents<FloatingTextParticle>().Single(p => p.Node.ActiveInHierarchy);
            Assert.Equal(text, particle.Text);
            Assert.Equal(at, particle.Node.Position);

            bench.Rig.StepSeconds(0.4);
            var label = particle.GetComponentInChildren<WorldText>()!;
            Assert.Equal(1f, label.Alpha);
            // At 0.4 seconds the label is still opaque and has risen by 0.3 to 0.9. The rise is
            // read on the label, while the particle's own position was compared with the point
            // right after the show.
            Assert.InRange(label.Node.Position.Y - at.Y, 0.3f, 0.9f);

            // 0.4 + 0.5 = 0.9 seconds after the show, the particle is inactive and the pool has
            // its copy back.
            bench.Rig.StepSeconds(0.5);
            Assert.False(particle.Node.ActiveSelf);
            Assert.Equal(idle, factory.IdleCount);
        }
        bench.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void TheShowRunsOnScaledTimeSoAStoppedStageKeepsItsTexts()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 2, 2);
        var factory = bench.Factories.FloatingTextFactory.Factories[BuildingFloatingTextPoint.DefaultText];
        var idle = factory.IdleCount;
        house.FloatingTextPoint!.ShowGoldText(5);

        bench.Rig.Host.Time.TimeScale = 0f;
        // Two seconds would be more than enough for the text to end if it ran on unscaled time.
        bench.Rig.StepSeconds(2);
        Assert.Equal(idle - 1, factory.IdleCount);
        bench.Rig.Host.Time.TimeScale = 1f;
        // With the scale back at 1, the text plays on from where it stopped and ends within the
        // second.
        bench.Rig.StepSeconds(1);
        Assert.Equal(idle, factory.IdleCount);
    }

    [Fact]
    public void PlayingAtAPointSpreadsTextsOverTheOffsetRanges()
    {
        using var bench = new StageBench();
        var at = new Vector2(1f, -2f);
        var offsets = new List<Vector2>();
        for (var i = 0; i < 40; i++)
        {
            var particle = bench.Factories.FloatingTextFactory.GetText(BuildingFloatingTextPoint.DefaultText)!;
            particle.SetText("+1");
            particle.Play(at);
            // Measured right after Play and before time is stepped, so it holds the random offset
            // alone, without any rise.
            offsets.Add(particle.Node.Position - at);
            // The pause lets earlier texts end while later ones start, so the 40 plays are not all
            // alive together.
            bench.Rig.StepSeconds(0.1);
        }
        Assert.All(offsets, o =>
        {
            Assert.InRange(o.X, -0.75f, 0.75f);
            Assert.InRange(o.Y, 0f, 2f);
        });
        // Spread over the ranges, not stuck at one spot.
        Assert.True(offsets.Max(o => o.X) - offsets.Min(o => o.X) > 0.75f);
        Assert.True(offsets.Max(o => o.Y) - offsets.Min(o => o.Y) > 1f);
        bench.Rig.StepSeconds(1);
        Assert.Equal(0, bench.Scene.FindComponents<FloatingTextParticle>().Count(p => p.Node.ActiveInHierarchy));
    }

    [Fact]
    public void AFloatingTextIsDrawnOverTheBoardWhereItStands()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 2, 2);
        bench.Rig.StepSeconds(0.5);
        var camera = bench.Scene.FindComponent<StageCamera>()!;
        // Taken before the text is shown, as the reference that accounts for reddish pixels
        // already on the board.
        using var before = bench.Rig.Picture();
        house.FloatingTextPoint!.ShowDamageText(88);
        bench.Rig.StepSeconds(0.4);
        var particle = bench.Scene.FindComponents<FloatingTextParticle>().Single(p => p.Node.ActiveInHierarchy);
        using var after = bench.Rig.Picture();
        var centre = camera.Camera.WorldToScreen(particle.GetComponentInChildren<WorldText>()!.Node.Position);

        // Damage red appears around the text's centre and nowhere far from it.
        Assert.True(Count(after, centre, 30) > Count(before, centre, 30) + 20);
        // A second square, 200 pixels away, must have the same count in both pictures.
        Assert.Equal(Count(before, centre + new Vector2(0f, 200f), 30), Count(after, centre + new Vector2(0f, 200f), 30));
        bench.Rig.SavePicture("stage-floating-text");

        // Counts damage-red pixels in a square around a point; a radius of 30 gives 61 by 61
        // pixels. A colour of (220, 60, 60) counts, (220, 140, 60) does not because its green is
        // too high. Positions outside the picture are skipped before GetPixel is called.
        static int Count(SKBitmap picture, Vector2 at, int radius)
        {
            var n = 0;
            for (var y = (int)at.Y - radius; y <= at.Y + radius; y++)
                for (var x = (int)at.X - radius; x <= at.X + radius; x++)
                    if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height
                        && picture.GetPixel(x, y) is var c && c.Red > 200 && c.Green < 130 && c.Blue < 120)
                        n++;
            return n;
        }
    }
}

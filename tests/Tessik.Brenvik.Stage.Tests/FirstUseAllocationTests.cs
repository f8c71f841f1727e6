using SkiaSharp;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Tests;

/// <summary>
/// On a warm stage, the first use of a pooled copy that has never been taken (a villager, a building's
/// hit and its damage text, a wheat field's first harvest, an enemy house and its villagers) allocates
/// nothing in its steps and frames: what a first use makes is made with the copy.
/// </summary>
public sealed class FirstUseAllocationTests
{
    [Fact]
    public void FirstUsesOfPooledCopiesOnAWarmStageAllocateNothing()
    {
        // Two enemy rows over three of the player's.
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, row < 2 ? OwnerType.Enemy : OwnerType.Player));
        using var surface = SKSurface.Create(new SKImageInfo(bench.Rig.Host.PixelWidth, bench.Rig.Host.PixelHeight))!;
        void Frames(double seconds)
        {
            for (var i = 0; i < (int)Math.Ceiling(seconds / Tessik.TestRig.GameRig.FrameSeconds); i++)
            {
                bench.Rig.Step();
                bench.Rig.Host.Render(surface.Canvas);
            }
        }

        // Warm: one of each kind used once, so that their looks, glyphs and wordings are there. Timed
        // buildings act together at every sixth tick.
        var firstHouse = bench.Build("House_1", 0, 4);
        bench.Build("WheatField_1", 0, 3);
        bench.Buildings.SpawnBuilding("EnemyHouse_1", bench.Tile(0, 0), false);
        Frames(1);
        firstHouse.TakeDamage(1);
        Frames(6.5);
        // The most villagers the test has at once, released again: the lists that hold them have room.
        var crowd = new List<Villager>();
        for (var i = 0; i < 40; i++)
            crowd.Add(bench.Villagers.SpawnVillager(bench.Tile(2, 2), VillagerType.Normal)!);
        Frames(0.5);
        foreach (var villager in crowd)
            bench.Villagers.RemoveVillager(villager);
        // Placing a timed building registers its timer: done here, before the frames measured.
        var house = bench.Build("House_1", 4, 4);
        bench.Build("WheatField_1", 2, 3);
        Frames(0.5);

        var uses = new (string Name, Action Use, double Seconds)[]
        {
            ("a building's first hit, its bar and its damage text", () =>
            {
                house.TakeDamage(1);
                Assert.True(house.Hp.CurrentHp < house.Hp.MaxHp);
            }, 1),
            ("a house's first villagers and a wheat field's first harvest", () => { }, 5),
            ("an enemy house's first spawn and its villagers", () => bench.Buildings.SpawnBuilding("EnemyHouse_1", bench.Tile(4, 0), false), 1),
            ("villagers from copies never taken", () =>
            {
                for (var i = 0; i < 8; i++)
                    bench.Villagers.SpawnVillager(bench.Tile(2, 2), VillagerType.Normal);
            }, 1),
        };
        var gold = bench.Gold.TotalEarned;
        foreach (var (name, use, seconds) in uses)
        {
            var created = bench.Factories.CreatedCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            use();
            Frames(seconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // More copies than the pool held would be a pool growing, which allocates by design.
            Assert.Equal(created, bench.Factories.CreatedCount);
            Assert.True(allocated == 0, $"{name} allocates {allocated} B");
        }

        Assert.True(bench.Gold.TotalEarned > gold, "the wheat field harvested");
        // Each enemy house brought its two villagers.
        Assert.Equal(4, bench.Villagers.EnemyVillagers.Count);
        Assert.True(bench.Villagers.PlayerVillagers.Count >= 8);
        bench.Log.ThrowIfUnexpectedErrors();
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void FirstLooksOfAFallingTileAndAChoppedTreeOnAWarmStageAllocateNothing(double warmSeconds)
    {
        // What a fall makes once per process is made on a stage of its own, so that this one's drawing
        // has never washed anything white.
        using (var other = new StageBench())
        {
            other.Tile(0, 0).ShowBuildingFall(StageArt.Sprite("House_1"));
            other.Rig.StepSeconds(0.5);
        }
        using var bench = new StageBench();
        using var surface = SKSurface.Create(new SKImageInfo(bench.Rig.Host.PixelWidth, bench.Rig.Host.PixelHeight))!;
        void Frames(double seconds)
        {
            for (var i = 0; i < (int)Math.Ceiling(seconds / Tessik.TestRig.GameRig.FrameSeconds); i++)
            {
                bench.Rig.Step();
                bench.Rig.Host.Render(surface.Canvas);
            }
        }

        // Warm, with nothing that has fallen or been chopped: what those draw first must not be made by
        // their first use. A tile shows the fall of a building that stood on the board, whose raster at the
        // world's scale the board has drawn; so a house stands elsewhere, however long the warm-up.
        var tree = (Buildings.Kinds.Tree)bench.Build("Tree_1", 2, 4);
        bench.Build("House_1", 4, 4);
        var house = StageArt.Sprite("House_1");
        Frames(warmSeconds);

        var uses = new (string Name, Action Use, double Seconds)[]
        {
            // Its look fades toward white through the flash's steps as it sinks.
            ("a tile's first fall", () => bench.Tile(0, 0).ShowBuildingFall(house), 0.5),
            ("a tree's first change to its chopped look", () => tree.ChangeSkin(tree.treeSkinNames[1]), 0.1),
        };
        foreach (var (name, use, seconds) in uses)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            use();
            Frames(seconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"{name} allocates {allocated} B");
        }

        Assert.Equal(StageArt.Sprite("Tree_Chopped"), tree.skinRenderer!.Sprite);
        bench.Log.ThrowIfUnexpectedErrors();
    }
}

/*
 * Checks the stage's motions from three sides: the rules change at once while the looks catch up,
 * a motion cut short leaves nothing behind, and playing one allocates no memory. Tests start a
 * motion through the building, tile, sign or card, step a few frames to see it under way, then
 * step long enough for it to end. Play starts a building's motion by name and IsAtRest tells
 * whether it has left a trace. Allocated measures a motion against the stage's own idle frames.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;
using Tessik.Vintra.Kit;

namespace Tessik.Brenvik.Stage.Tests;

/// <summary>The stage's motions: cut short they leave no trace, the rules never wait on them, and a replay allocates nothing.</summary>
public sealed class MotionTests
{
    /// <summary>A building's motion, and the next one that cuts it short.</summary>
    public static TheoryData<string, string> CutShort => new()
    {
        { "Spawn", "Hit" },
        { "Activate", "Hit" },
        { "Hit", "Hit" },
        { "Crumble", "Rise" },
        { "Rise", "Activate" },
    };

    /// <summary>
    /// Each pair is played on a standing house, first with the second motion cutting in and then
    /// with the release to the pool cutting in.
    /// </summary>
    [Theory]
    [MemberData(nameof(CutShort))]
    public void ABuildingMotionCutShortByTheNextOrByThePoolLeavesItsLooksAtRest(string motion, string next)
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 1, 1);
        bench.Rig.StepSeconds(0.5);

        Play(house, motion);
        bench.Rig.StepFrames(4);
        // Without this check a motion that never started would pass the test for rest further
        // down.
        Assert.False(IsAtRest(house), $"{motion} shows no motion");
        Play(house, next);
        bench.Rig.StepFrames(4);
        Assert.False(IsAtRest(house), $"{next} shows no motion");
        // Half a second outlasts the motions, so whatever is still off its resting place now would
        // stay there.
        bench.Rig.StepSeconds(0.5);
        Assert.True(IsAtRest(house), $"{motion} cut short by {next}");

        // Released mid-motion: at rest in the pool, and still at rest when it comes back.
        Play(house, motion);
        bench.Rig.StepFrames(4);
        house.RemoveBuilding();
        // No frame passes between the removal and this check: the release itself must put the
        // looks back, not a later update.
        Assert.True(IsAtRest(house), $"{motion} released to the pool");
        // Frames after the release would show a motion that was not stopped and still writes to
        // the pooled building.
        bench.Rig.StepSeconds(0.5);
        Assert.True(IsAtRest(house));
        var again = bench.Build("House_1", 1, 1);
        bench.Rig.StepSeconds(0.5);
        Assert.True(IsAtRest(again));
        bench.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void AHitFlashesTheWholeLookWhiteAndTheFlashFadesWithTheShake()
    {
        using var bench = new StageBench();
        // The windmill has a second sprite for its blades, so a flash set on the main sprite alone
        // would fail here.
        var mill = bench.Build("Windmill_1", 1, 1);
        bench.Rig.StepSeconds(0.5);

        mill.TakeDamage(1);
        bench.Rig.Step();

        var renderers = mill.buildingObj.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(2, renderers.Count); // the mill and its blades
        // After one frame the flash may have begun to fade, hence a range and not exactly 1.
        Assert.All(renderers, renderer => Assert.InRange(renderer.Flash, 0.8f, 1f));
        bench.Rig.StepSeconds(0.3);
        Assert.All(renderers, renderer => Assert.Equal(0f, renderer.Flash));
    }

    [Fact]
    public void AFallAndARestoreChangeTheBuildingAtOnceWhileItsLooksCrumbleAndRise()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 1, 1);
        bench.Rig.StepSeconds(0.5);
        var ghost = house.Node.FindDeep("Ghost")!.GetComponent<SpriteRenderer>()!;

        // The state is read straight after the call, with no frame between, so rules that run in
        // the same tick already meet a fallen building.
        house.Destroy();
        Assert.True(house.Destroyed);
        Assert.False(house.buildingObj.ActiveSelf);
        Assert.False(house.Collider2D!.Enabled);
        bench.Rig.StepFrames(3);
        // The standing house is switched off by now, so a separate ghost carries its sprite while
        // it sinks.
        Assert.Equal((StageArt.Sprite("House_1"), true), (ghost.Sprite, ghost.Node.ActiveSelf)); // the house sinks as it was
        Assert.True(house.rubbleObj.LocalPosition.Y > 0f); // the rubble comes down on it

        bench.Rig.StepSeconds(0.5);
        Assert.True(house.Restore());
        Assert.False(house.Destroyed);
        Assert.True(house.buildingObj.ActiveSelf);
        bench.Rig.StepFrames(3);
        // On the way back the ghost changes roles and shows the rubble, while the real building is
        // already active and grows.
        Assert.Equal((StageArt.Sprite("Rubble_Small"), true), (ghost.Sprite, ghost.Node.ActiveSelf));
        Assert.InRange(house.buildingObj.LocalScale.Y, 0.05f, 0.99f); // it grows up out of the rubble
        bench.Rig.StepSeconds(0.5);
        Assert.True(IsAtRest(house));
    }

    // The last castle stops the stage's time with its fall: it sinks all the same, under the result.
    [Theory]
    [InlineData("EnemyHouse_1")]
    [InlineData("EnemyCastle_1")]
    public void AnEnemyBuildingThatFallsLeavesItsTileAtOnceAndSinksAwayOnIt(string id)
    {
        using var bench = new StageBench(tile: static (col, row) => new TileSettings(col, row, row == 0 ? OwnerType.Enemy : OwnerType.Player));
        var tile = bench.Tile(2, 0);
        var building = bench.Build(id, 2, 0);
        bench.Rig.StepSeconds(0.5);
        // The fall is shown by a node of the tile, not of the building, because the building
        // leaves the tile at once and could not show its own end.
        var fall = tile.Node.Find("Fall")!;

        building.Destroy();
        Assert.True(tile.IsEmpty);
        bench.Rig.StepFrames(5);
        Assert.Equal(StageArt.Sprite(id), fall.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(fall.ActiveSelf);
        Assert.InRange(fall.LocalScale.Y, 0.05f, 0.99f);
        bench.Rig.StepSeconds(0.3);
        // The node must end hidden and at full scale, or the next fall on this tile would start
        // from a squashed one.
        Assert.Equal((false, Vector2.One), (fall.ActiveSelf, fall.LocalScale));
        bench.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void ACaptureChangesTheTileAtOnceUnderAFlipThatARecaptureCutsShort()
    {
        using var bench = new StageBench();
        bench.Rig.StepSeconds(0.3);
        var tile = bench.Tile(2, 2);
        var controller = tile.ownerChangerController;
        var face = tile.Node.Find("Face")!.GetComponent<SpriteRenderer>()!;
        // Both villagers stand far away from the tile, and the captures come from calling
        // HandleOwnerChange directly.
        var enemy = bench.Villager("Villager_Enemy_Normal", new Vector2(50, 50));
        var player = bench.Villager("Villager_Player_Normal", new Vector2(50, 50));

        // The enemy's step: blue to sand. The owner and body change before the flip is seen.
        controller.HandleOwnerChange(enemy);
        // One call moves the owner one step only: from the player to neutral, and not straight to
        // the enemy.
        Assert.Equal(OwnerType.Neutral, tile.CurrentOwner);
        Assert.True(Changer(tile, OwnerType.Neutral).Node.ActiveSelf);
        bench.Rig.StepFrames(3);
        Assert.Equal((StageArt.Sprite("Tile_Player"), true), (face.Sprite, face.Node.ActiveSelf));
        Assert.InRange(face.Node.LocalScale.X, 0.01f, 0.99f);
        // Only the Face node is narrowed. The new owner's body lies at full size beneath it from
        // the first frame.
        Assert.Equal(Vector2.One, Changer(tile, OwnerType.Neutral).Node.LocalScale);

        // Past the middle the new side turns in, over its own face.
        bench.Rig.StepFrames(6);
        // Nine frames, 0.15 s, have passed since the capture, and the face has changed its sprite.
        Assert.Equal((StageArt.Sprite("Tile_Neutral"), true), (face.Sprite, face.Node.ActiveSelf));
        Assert.InRange(face.Node.LocalScale.X, 0.01f, 0.99f);

        // Taken back mid-flip: the flip starts again from sand, and ends flat on blue.
        controller.HandleOwnerChange(player);
        bench.Rig.StepFrames(2);
        Assert.Equal((StageArt.Sprite("Tile_Neutral"), OwnerType.Player), (face.Sprite, tile.CurrentOwner));
        bench.Rig.StepSeconds(0.3);
        Assert.False(face.Node.ActiveSelf);
        // The bodies of all owners are checked, also the hidden ones, since a leftover scale would
        // show at a later capture.
        foreach (var changer in controller.ownerChangers)
            Assert.Equal(Vector2.One, changer.Node.LocalScale);
        Assert.True(Changer(tile, OwnerType.Player).Node.ActiveSelf);
        bench.Log.ThrowIfUnexpectedErrors();
    }

    [Fact]
    public void ACapturedTileShowsNoGroundInAnyFrameOfItsFlip()
    {
        using var bench = new StageBench();
        bench.Rig.StepSeconds(0.3);
        var tile = bench.Tile(2, 2);
        var controller = tile.ownerChangerController;
        var enemy = bench.Villager("Villager_Enemy_Normal", new Vector2(50, 50));
        var player = bench.Villager("Villager_Player_Normal", new Vector2(50, 50));
        // The tile's square on the window, a pixel in from its edges; the ground under the board is the outline's colour.
        var topLeft = BuildModeManager.GetScreenPosition(tile.Node.Position + new Vector2(-0.5f, 0.5f));
        // World Y grows upward and screen Y downward, so the corner at +0.5 has the smaller screen
        // Y and the loops below can count up from it.
        var bottomRight = BuildModeManager.GetScreenPosition(tile.Node.Position + new Vector2(0.5f, -0.5f));
        var ground = Tessik.Brenvik.Stage.Look.Palette.Outline;

        // Blue to sand to red, and back: every face turns away and every face turns in.
        foreach (var (changer, owner) in new[] { (enemy, OwnerType.Neutral), (enemy, OwnerType.Enemy), (player, OwnerType.Neutral), (player, OwnerType.Player) })
        {
            // Each capture starts from the owner the last one left, so the order of the four
            // matters; the last brings the tile back to the player.
            controller.HandleOwnerChange(changer);
            Assert.Equal(owner, tile.CurrentOwner);
            // The length in frames is rounded up, with one more to see the tile after the flip
            // ends: 0.25 s would give 15 + 1 = 16 frames.
            var frames = (int)MathF.Ceiling(TileFlip.Seconds * 60f) + 1;
            // Remembers whether the face was ever narrower than half. A flip that did not play
            // would show no ground either and pass unnoticed.
            var turned = false;
            for (var frame = 0; frame < frames; frame++)
            {
                bench.Rig.Step();
                var face = tile.Node.Find("Face")!;
                turned |= face.ActiveSelf && face.LocalScale.X < 0.5f;
                using var picture = bench.Rig.Picture();
                // The bounds stay a pixel inside the square on each side, where the edge may be
                // blended with what lies around the tile.
                for (var y = (int)topLeft.Y + 1; y < (int)bottomRight.Y - 1; y++)
                    for (var x = (int)topLeft.X + 1; x < (int)bottomRight.X - 1; x++)
                        Assert.False(Near(picture.GetPixel(x, y), ground), $"ground at ({x}, {y}) in frame {frame} of the flip to {owner}");
            }
            Assert.True(turned, $"the flip to {owner} showed no turn");
        }
        bench.Log.ThrowIfUnexpectedErrors();
    }

    /// <summary>
    /// A channel may differ by up to 15, so pixels only slightly blended with the ground count as
    /// ground too. The outline's red of 43 matches anything from 28 to 58. Alpha is not compared.
    /// </summary>
    private static bool Near(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Abs(a.Red - b.Red) < 16 && Math.Abs(a.Green - b.Green) < 16 && Math.Abs(a.Blue - b.Blue) < 16;

    [Fact]
    public void ASignTurnedTwiceInQuickSuccessionPointsItsNewWayAtOnceAndItsArrowSwingsThere()
    {
        using var bench = new StageBench();
        var sign = (DirectionSign)bench.Buildings.SpawnBuilding("DirectionSign_1", bench.Tile(1, 1), false)!;
        // Sets a known start, so that the two turns below go from right to down and from down to
        // left.
        sign.ChangeDirection(Direction.Right);
        var arrow = sign.renderer.GetComponent<ArrowTurn>()!;
        bench.Rig.StepSeconds(0.5);

        sign.ChangeDirectionSelf();
        Assert.Equal(Direction.Down, sign.CurrentDirection);
        bench.Rig.StepFrames(3);
        // The node's own rotation is final at once; only the arrow's shown angle lags behind it.
        Assert.Equal(-90f, sign.renderer.LocalRotation);
        Assert.InRange(Wrapped(arrow.Shown), -89f, -1f); // seen on its way clockwise
        sign.ChangeDirectionSelf();
        Assert.Equal(Direction.Left, sign.CurrentDirection);
        bench.Rig.StepFrames(3);
        // The second turn begins before the first has ended. Going the short way clockwise keeps
        // the angle between -91 and -179, while a turn back through right and up would pass
        // through positive angles.
        Assert.InRange(Wrapped(arrow.Shown), -179f, -91f); // still clockwise, not back round
        bench.Rig.StepSeconds(0.3);
        // Left ends as 180 on both values, and not as -180, so the two agree without wrapping.
        Assert.Equal((180f, 180f), (sign.renderer.LocalRotation, arrow.Shown));

        // Brings an angle into the range from -180 up to but not including 180. 270 gives 270 +
        // 540 = 810, which leaves 90, and less 180 that is -90. Adding 540 first keeps the
        // remainder from being negative.
        static float Wrapped(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
    }

    [Fact]
    public void ACardFlipCutShortByAGrabStillTurnsUpItsNewFaceAndEveryCardMotionEndsAtItsPose()
    {
        using var bench = new StageBench();
        bench.Rig.StepSeconds(0.5);
        var card = bench.Get<StageUI>().BuildingCardContainer.Cards[0];
        var motion = card.Node.GetComponentInChildren<CardMotion>()!;
        // The end poses are compared exactly, so each motion must finish on its target values and
        // not merely close to them.
        var lifted = new CardMotion.Pose(-CardMotion.LiftHeight, new Vector2(CardMotion.LiftScale), 0.85f);
        var resting = new CardMotion.Pose(0f, Vector2.One, 1f);

        card.Draw();
        bench.Rig.StepFrames(2);
        Assert.True(motion.IsMoving);
        motion.Lift();
        // Checked right after Lift, with no frame between: the flip that was cut off must still
        // hand over its new icon, or the card would go on showing the old one.
        Assert.Equal(ImageContainer.GetImage(card.Table!.iconPath), card.icon.Sprite);
        bench.Rig.StepSeconds(0.3);
        Assert.Equal(lifted, motion.Current);

        card.DragEnd();
        bench.Rig.StepFrames(3);
        // Proves that the snap back is under way, so the next Lift really interrupts it.
        Assert.NotEqual(lifted, motion.Current);
        motion.Lift(); // grabbed again as it snaps back: the lift starts where the snap was
        bench.Rig.StepSeconds(0.3);
        Assert.Equal(lifted, motion.Current);
        card.DragEnd();
        bench.Rig.StepSeconds(0.4);
        Assert.Equal(resting, motion.Current);
    }

    [Fact]
    public void AWarmMotionPlayedAgainAllocatesNothing()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 1, 1);
        var tile = bench.Tile(3, 3);
        var ui = bench.Get<StageUI>();
        var card = ui.BuildingCardContainer.Cards[0].Node.GetComponentInChildren<CardMotion>()!;
        var press = ui.BuildingCardContainer.refreshButton.GetComponent<ElasticButton>()!;
        var pointer = new PointerEventData();
        var animation = house.Node.GetComponentInChildren<BuildingAnimationSystem>()!;
        var sign = (DirectionSign)bench.Buildings.SpawnBuilding("DirectionSign_1", bench.Tile(4, 4), false)!;
        // An empty action, used as the flip's callback and, further down, as the play that
        // measures idle frames.
        static void Nothing()
        {
        }
        // The delegates are created here, before measuring, so their own allocation is not charged
        // to a motion. The pointer event is shared for the same reason.
        var plays = new (string Name, Action Play)[]
        {
            ("spawn", () => animation.Init()),
            ("activate", animation.Activate),
            ("hit", animation.TakeDamage),
            ("crumble", animation.Crumble),
            ("rise", () => animation.Init(rising: true)),
            ("tile flip", () => tile.ShowOwnerChange(OwnerType.Player, OwnerType.Neutral)),
            ("building fall", () => tile.ShowBuildingFall("stage/House_1")),
            ("card lift", card.Lift),
            ("card snap", card.SnapBack),
            ("card flip", () => card.Flip(Nothing)),
            ("result panel", ui.ResultScaleIn.Play),
            ("sign turn", sign.ChangeDirectionSelf),
            ("button press", () =>
            {
                press.OnPointerDown(pointer);
                press.OnPointerUp(pointer);
            }),
        };
        // One unmeasured round first, so that whatever a first play sets up is already there when
        // the measuring begins.
        foreach (var (_, play) in plays)
        {
            play();
            bench.Rig.StepSeconds(0.5);
        }
        var idle = Allocated(bench, Nothing);

        // The limit is what a second of idle frames costs and not zero, since the measured span
        // includes the stage's own frames.
        foreach (var (name, play) in plays)
            Assert.True(Allocated(bench, play) <= idle, $"{name} allocates");
    }

    /// <summary>
    /// Unlike the warm test, this one measures only the call that starts the motion, with no
    /// frames, and so can demand exactly zero bytes.
    /// </summary>
    [Fact]
    public void AMotionsFirstPlayOnALoadedStageAllocatesNothing()
    {
        using var bench = new StageBench();
        var house = bench.Build("House_1", 1, 1);
        var sign = (DirectionSign)bench.Buildings.SpawnBuilding("DirectionSign_1", bench.Tile(4, 4), false)!;
        var card = bench.Get<StageUI>().BuildingCardContainer.Cards[0].Node.GetComponentInChildren<CardMotion>()!;
        bench.Rig.StepSeconds(0.5);
        var animation = house.Node.GetComponentInChildren<BuildingAnimationSystem>()!;
        var plays = new (string Name, Action Play)[]
        {
            ("activate", animation.Activate),
            ("crumble", animation.Crumble),
            ("tile flip", () => bench.Tile(3, 3).ShowOwnerChange(OwnerType.Player, OwnerType.Neutral)),
            ("building fall", () => bench.Tile(2, 2).ShowBuildingFall("stage/House_1")),
            ("card lift", card.Lift),
            ("sign turn", sign.ChangeDirectionSelf),
        };
        foreach (var (name, play) in plays)
        {
            // The count is read anew for each motion, so the frames stepped after the last one are
            // left out. The failure text is built only after the second reading, as arguments are
            // evaluated from left to right.
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"{name} allocates on its first play");
            // Lets the motion end before the next begins, so that each one starts on a quiet
            // stage.
            bench.Rig.StepSeconds(0.5);
        }
        bench.Log.ThrowIfUnexpectedErrors();
    }

    // The least of three plays, each with a second of frames: the stage's own frames allocate now and
    // then (the clock's text), while a motion that allocates does so on every play.
    private static long Allocated(StageBench bench, Action play)
    {
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            bench.Rig.StepSeconds(1);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>
    /// Spawn and Activate play the animation alone and leave the building's state as it is; the
    /// others go through the building, as in play. An unknown name does nothing.
    /// </summary>
    private static void Play(Building building, string motion)
    {
        var animation = building.Node.GetComponentInChildren<BuildingAnimationSystem>()!;
        switch (motion)
        {
            case "Spawn":
                animation.Init();
                break;
            case "Activate":
                animation.Activate();
                break;
            case "Hit":
                building.TakeDamage(1);
                break;
            case "Crumble":
                building.Destroy();
                break;
            case "Rise":
                // Only a fallen building can rise, so a standing one is brought down first. Fall
                // and rise then happen in one call, with no frame of crumbling between.
                if (!building.Destroyed)
                    building.Destroy();
                building.Restore();
                break;
        }
    }

    /// <summary>
    /// Compares without tolerance, because a motion has to put back the exact resting values; a
    /// scale of 0.999 counts as a trace.
    /// </summary>
    private static bool IsAtRest(Building building)
    {
        var model = building.Node.Find("Model")!;
        Node[] looks = [model, building.buildingObj, building.rubbleObj, model.Find("Ghost")!];
        foreach (var look in looks)
            if (look.LocalScale != Vector2.One || look.LocalPosition != Vector2.Zero || look.LocalRotation != 0f)
                return false;
        // Inactive nodes are searched too: a flash left on a hidden sprite would show when the
        // node is switched on again.
        foreach (var renderer in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (renderer.Flash != 0f)
                return false;
        return !model.Find("Ghost")!.ActiveSelf;
    }

    /// <summary>
    /// Finds the body that a tile shows for the given owner, and throws if the tile has none.
    /// </summary>
    private static SpawnerOwnerChanger Changer(Spawner tile, OwnerType owner) =>
        tile.ownerChangerController.ownerChangers.First(changer => changer.ownerType == owner);
}

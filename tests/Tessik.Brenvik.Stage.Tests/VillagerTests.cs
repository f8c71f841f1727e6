/*
 * Checks villagers from spawning to release: where they may appear, how they jump home, how
 * contacts and boosts change their direction and speed, and how an archer's arrows change tiles.
 * Most tests take a villager straight from StageBench and park it at (40, 40), so that nothing on
 * the board disturbs it. Movement tests call the move system's own methods or hand it made-up
 * contacts from ContactAgainst, then step the rig and compare speeds and directions with
 * worked-out values.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Physics;
using Tessik.TestRig;

namespace Tessik.Brenvik.Stage.Tests;

public sealed class VillagerTests
{
    [Fact]
    public void WithNoEmptyTileOfItsSideNoVillagerIsSpawnedOrTaken()
    {
        // The board has two tiles, both the player's, and a house and a rock take them up, so
        // there is no room for a villager.
        using var bench = new StageBench(width: 2, height: 1);
        bench.Build("House_1", 0, 0);
        bench.Build("Rock_1", 1, 0);
        var made = bench.Factories.VillagerFactory.CreatedCount;

        Assert.Null(bench.Villagers.SpawnVillager(bench.Tile(0, 0), VillagerType.Normal));

        Assert.Empty(bench.Villagers.PlayerVillagers);
        // The free tile is looked for before a villager is taken: an unchanged count shows that
        // the pool did not grow for a spawn that fails.
        Assert.Equal(made, bench.Factories.VillagerFactory.CreatedCount);
        Assert.True(bench.Log.Contains("no villager is spawned", LogLevel.Warning));
    }

    [Fact]
    public void ANeutralTileSpawnsNoVillagerAndLogsNoError()
    {
        using var bench = new StageBench(tile: (col, row) => new TileSettings(col, row, OwnerType.Neutral));

        Assert.Null(bench.Villagers.SpawnVillager(bench.Tile(2, 2), VillagerType.Normal));
        Assert.Empty(bench.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AVillagerOfASideWithoutCastlesStaysWhereItIs()
    {
        using var bench = new StageBench();
        var villager = bench.Villager("Villager_Player_Normal", new Vector2(0, 0));

        villager.MoveSystem.JumpNearTheCastle();

        Assert.False(villager.MoveSystem.IsJumping);
        // The body must stay enabled as well, or the villager would stand there without taking
        // part in collisions.
        Assert.True(villager.MoveSystem.Body.Enabled);
    }

    [Fact]
    public void AVillagerSentHomeLandsBesideItsCastleOrOnItsTileWhenTheSideIsFull()
    {
        using var bench = new StageBench(width: 3, height: 1);
        bench.Build("Castle_1", 0, 0);
        bench.Build("Rock_1", 2, 0);
        // The castle brings this villager itself, and it stands on (1, 0) because that is the only
        // empty tile.
        var villager = bench.Villagers.PlayerVillagers[0];
        Assert.Equal(bench.Tile(1, 0).Node.Position, villager.Node.Position);
        // Now the side has no empty tile left, so the jump has to fall back to the castle's own
        // tile.
        bench.Build("Rock_1", 1, 0);

        villager.MoveSystem.JumpNearTheCastle();
        bench.Rig.StepSeconds(0.7);

        Assert.Equal(bench.Tile(0, 0).Node.Position, villager.Node.Position);
    }

    [Fact]
    public void AVillagerInNeitherListIsStillReleased()
    {
        using var bench = new StageBench();
        // Taken from the factory without the spawn system, so it is in neither side's list.
        var villager = bench.Villager("Villager_Enemy_Normal", new Vector2(0, 0));

        bench.Villagers.RemoveVillager(villager);

        Assert.False(villager.Node.ActiveSelf);
    }

    [Fact]
    public void AVillagerReleasedMidJumpComesBackRunning()
    {
        using var bench = new StageBench();
        bench.Build("Castle_1", 0, 0);
        var archer = (Tessik.Brenvik.Stage.Villagers.ArcherCharacter)bench.Villager("Villager_Player_Archer", new Vector2(1, 1));
        archer.AddAttackCount(3);
        archer.MoveSystem.JumpNearTheCastle();
        bench.Rig.StepSeconds(0.2);
        Assert.True(archer.MoveSystem.IsJumping);

        archer.Release();
        // Leaves time for the broken-off jump to run out, so that anything of it still at work
        // would show in the state checked below.
        bench.Rig.StepSeconds(2);
        archer.Node.SetActive(true);
        archer.Init(new Vector2(1, 1), archer.Table);

        Assert.False(archer.MoveSystem.IsJumping);
        Assert.False(archer.MoveSystem.Body.IsKinematic);
        Assert.True(archer.MoveSystem.Body.Enabled);
        Assert.Equal(Vector2.Zero, archer.MoveSystem.modelTransform.LocalPosition);
        // 2 is the archer's own count; the 3 added before the release must not come back with it.
        Assert.Equal(2, archer.AttackCount);
        Assert.Equal(archer.MoveSystem.ConstantSpeed, archer.MoveSystem.CurrentSpeed);

        // Its next jump starts where it stands now, rises, and lands beside the castle.
        archer.MoveSystem.JumpNearTheCastle();
        bench.Rig.StepSeconds(0.25);
        // The rise is on the model, the travel on the node: a quarter second in, the model is
        // above 0.5 while the node has left (1, 1) but is still within 1.5 of it.
        Assert.True(archer.MoveSystem.modelTransform.LocalPosition.Y > 0.5f);
        Assert.InRange(Vector2.Distance(archer.Node.Position, new Vector2(1, 1)), 0.05f, 1.5f);
        bench.Rig.StepSeconds(0.3);
        // Landed 0.55 seconds after the start: the node is one tile from the castle and the model
        // is back on the ground.
        Assert.Equal(1f, Vector2.Distance(archer.Node.Position, bench.Tile(0, 0).Node.Position), 3);
        Assert.Equal(0f, archer.MoveSystem.modelTransform.LocalPosition.Y, 3);
        bench.Rig.StepSeconds(1.1);
        Assert.False(archer.MoveSystem.IsJumping);
    }

    [Fact]
    public void ABounceBoostFadesFromTheBounceBackToTheConstantSpeed()
    {
        using var bench = new StageBench();
        var villager = bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40));
        var move = villager.MoveSystem;
        Assert.Equal(2.5f, move.ConstantSpeed);
        bench.Rig.Step(0.001); // it starts: from the next frame on its physics steps run

        move.OnContactBegin(ContactAgainst(villager, new Vector2(-1, 0), move));
        bench.Rig.Step(0.1);

        // The bounce lifts the speed from 2.5 to 2.7, and the boost fades by 0.4 per second: after
        // 0.1 seconds it is 2.7 - 0.04 = 2.66. The extra 0.2 is gone after 0.5 seconds, so the
        // next check finds 2.5.
        Assert.Equal(2.7f - 0.4f * 0.1f, move.CurrentSpeed, 3);
        bench.Rig.StepSeconds(0.5);
        Assert.Equal(2.5f, move.CurrentSpeed, 4);
    }

    [Theory]
    [InlineData(-0.971f, 0.237f)] // grazing: a turn of up to 15 degrees could point it back into the wall
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)] // along the wall
    public void AContactWhileAlreadyMovingAwayKeepsTheDirectionUnturned(float x, float y)
    {
        using var bench = new StageBench();
        var villager = bench.Villager("Villager_Player_Normal", new Vector2(40, 40));
        var move = villager.MoveSystem;
        Assert.Equal(15f, move.randomDirectionRange);
        // Normalised first, as the rounded numbers of the first row are not exactly of length 1
        // and the comparison below allows only 1e-5.
        var away = Vector2.Normalize(new Vector2(x, y));

        // Several contacts, so that a random turn, if any were drawn, would show.
        for (var i = 0; i < 8; i++)
        {
            move.StartMovement(away);
            move.OnContactBegin(ContactAgainst(villager, new Vector2(-1, 0), move));
            Assert.True(Vector2.Distance(away, move.LastDirection) < 1e-5f, $"contact {i} turned {away} to {move.LastDirection}");
        }
    }

    [Fact]
    public void AHeadOnContactReversesTheDirectionWithinTheTurnRange()
    {
        using var bench = new StageBench();
        var villager = bench.Villager("Villager_Player_Normal", new Vector2(40, 40));
        var move = villager.MoveSystem;
        var turns = new List<float>();

        for (var i = 0; i < 40; i++)
        {
            move.StartMovement(new Vector2(1, 0));
            move.OnContactBegin(ContactAgainst(villager, new Vector2(-1, 0), move));
            var d = move.LastDirection;
            Assert.True(d.X < 0f, $"bounce {i} went to {d}");
            // The angle away from the straight way back: (-1, 0) gives 0, and a direction turned
            // by 10 degrees gives 10 or -10.
            turns.Add(MathF.Atan2(d.Y, -d.X) * 180f / MathF.PI);
        }

        // The small margin beyond 15 absorbs float rounding in the angle.
        Assert.All(turns, turn => Assert.InRange(turn, -15.001f, 15.001f));
        // Turns may differ by up to 30 degrees, so 40 bounces that stay within 10 would mean
        // hardly any turning.
        Assert.True(turns.Max() - turns.Min() > 10f, "the bounces are not turned at random");
    }

    [Fact]
    public void SpeedBonusesNeverTakeTheSpeedBelowTheStartSpeed()
    {
        using var bench = new StageBench();
        var move = bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40)).MoveSystem;

        move.AdjustSpeed(3);
        Assert.Equal(5.5f, move.ConstantSpeed);
        // 5.5 - 5 would be 0.5, but the speed is held at the start speed of 2.5.
        move.AdjustSpeed(-5);
        Assert.Equal(2.5f, move.ConstantSpeed);
        Assert.Equal(2.5f, move.CurrentSpeed);
    }

    [Fact]
    public void AnArcherShootsEachTileOfAnotherSideAroundItOnceAndNeverItsOwnOrARock()
    {
        // Around (2, 0) within 2: its own tile, a rock, an empty neutral tile and an empty enemy tile.
        OwnerType[] owners = [OwnerType.Player, OwnerType.Enemy, OwnerType.Player, OwnerType.Neutral, OwnerType.Enemy];
        using var bench = new StageBench(width: 5, height: 1, tile: (col, row) => new TileSettings(col, row, owners[col]));
        bench.Build("Rock_1", 1, 0);
        var archer = (Tessik.Brenvik.Stage.Villagers.ArcherCharacter)bench.Villager("Villager_Player_Archer", new Vector2(40, 40));
        // With its body off, the archer cannot touch anything, so tile changes can come only from
        // its arrows.
        archer.MoveSystem.Body.Enabled = false;
        archer.AddAttackCount(1);
        // Two shots of its own plus the one just added.
        Assert.Equal(3, archer.AttackCount);
        var made = bench.Factories.AttackObjectFactory.CreatedCount;
        var idle = bench.Factories.AttackObjectFactory.Factories["ArcherArrow"].IdleCount;

        // The targets are chosen around the tile passed in, not around the archer, which stands
        // far away. Two arrows leave the pool for tiles 3 and 4; the third shot finds no target.
        archer.SpawnerChangeAction(bench.Tile(2, 0));
        Assert.Equal(idle - 2, bench.Factories.AttackObjectFactory.Factories["ArcherArrow"].IdleCount);
        bench.Rig.StepSeconds(1);

        // Three shots allowed, two targets: each is hit once and moves one step toward the archer's side.
        OwnerType[] after = [OwnerType.Player, OwnerType.Enemy, OwnerType.Player, OwnerType.Player, OwnerType.Neutral];
        // Neutral tile 3 becomes the player's and enemy tile 4 neutral, while the enemy tile under
        // the rock stays as it was.
        Assert.Equal(after, Enumerable.Range(0, 5).Select(col => bench.Tile(col, 0).CurrentOwner));
        Assert.Equal(idle, bench.Factories.AttackObjectFactory.Factories["ArcherArrow"].IdleCount);
        Assert.Equal(made, bench.Factories.AttackObjectFactory.CreatedCount);
    }

    [Theory]
    [InlineData(AttackObjectSpeedType.Speed, 10f, 0f, 1f, 0.5)]
    [InlineData(AttackObjectSpeedType.Time, 0.3f, 0f, 0f, 0.3)]
    [InlineData(AttackObjectSpeedType.Speed, 10f, 0.2f, 0.2f, 0.7)]
    public void AProjectileLandsAfterItsDelayAndItsFlightAndGoesBackToItsPool(AttackObjectSpeedType type, float speed, float delayMin, float delayMax, double lands)
    {
        using var bench = new StageBench();
        // Minimum and maximum speed are equal, so the random draw between them has only one
        // result.
        var row = new AttackObjectTable { id = "Arrow", speedType = type, speedRandomMin = speed, speedRandomMax = speed, delayRandomMin = delayMin, delayRandomMax = delayMax, fireType = FireType.Howitzer };
        var arrow = bench.Factories.AttackObjectFactory.GetAttackObject("Arrow")!;
        var hits = 0;

        arrow.Init(new Vector2(0, 0), () => hits++, row, new Vector2(3, 4));
        // While a delay runs, the arrow's visible part stays off; without one it is on at once.
        Assert.Equal(delayMin == 0f, arrow.mainObject.ActiveSelf);
        // Checked 0.05 seconds before and after the landing time, so the hit must fall inside that
        // window and happen once.
        bench.Rig.StepSeconds(lands - 0.05);
        Assert.Equal(0, hits);
        Assert.True(arrow.Node.ActiveSelf);
        bench.Rig.StepSeconds(0.1);

        Assert.Equal(1, hits);
        Assert.False(arrow.Node.ActiveSelf);
        Assert.Equal(new Vector2(3, 4), arrow.Node.Position);
    }

    [Fact]
    public void ASignsBoostSendsTheVillagerItsWayFasterUntilItsTimeIsUp()
    {
        using var bench = new StageBench();
        var move = bench.Villager("Villager_Enemy_Normal", new Vector2(40, 40)).MoveSystem;
        bench.Rig.Step(0.001);

        move.BoostSpeedToDirection(5f, 2f, Direction.Left);
        Assert.Equal(180f, move.ModelYAngle);
        // The second boost replaces the first: the villager goes up at 2.5 + 5 = 7.5, not at 12.5,
        // and the model turns back from 180 to 0.
        move.BoostSpeedToDirection(5f, 2f, Direction.Up);
        bench.Rig.StepSeconds(1);
        Assert.Equal(new Vector2(0f, 7.5f), move.Body.Velocity);
        Assert.Equal(0f, move.ModelYAngle);

        // 2.1 seconds in, the boost of 2 seconds is over. The speed is 2.5 again, but the
        // direction stays up.
        bench.Rig.StepSeconds(1.1);
        Assert.Equal(new Vector2(0f, 2.5f), move.Body.Velocity);

        // Stopped dead, it sets off in a new direction at its speed.
        move.Body.Velocity = Vector2.Zero;
        bench.Rig.StepSeconds(0.05);
        Assert.Equal(2.5f, move.Body.Velocity.Length(), 3);
    }

    /// <summary>
    /// Makes a contact with a chosen normal, which points from the wall towards the villager. The
    /// other body is simply the first BoxBody found in the scene, and the contact point is the
    /// villager's own position.
    /// </summary>
    private static Contact ContactAgainst(Tessik.Brenvik.Stage.Villagers.Villager villager, Vector2 normal, Tessik.Brenvik.Stage.Villagers.VillagerMoveSystem move) =>
        new(move.Body, villager.Node.Scene!.FindComponent<BoxBody>()!, villager.Node.Position, normal, false);
}

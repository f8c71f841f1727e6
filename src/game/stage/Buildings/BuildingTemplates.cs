using System.Numerics;
using Tessik.Brenvik.Stage.Buildings.Behaviours;
using Tessik.Brenvik.Stage.Buildings.Kinds;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Clock;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Engine.Platform;
using Tessik.Engine.Tweens;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>
/// The 24 building templates, one per row of the first set, all made by one function: the kind, its
/// behaviour, hit points with a bar where the row has them, the clips, the text and popup anchors,
/// a 0.8 × 0.8 body and the intact and rubble looks.
/// </summary>
public static class BuildingTemplates
{
    public const int PoolSize = 2;

    /// <summary>Every template: its id, what makes its kind and behaviour, whether it has hit points, and its looks.</summary>
    public static readonly BuildingTemplate[] All =
    [
        Spawning("House_1", () => new House(), VillagerType.Normal, "House_1"),
        Spawning("House_2", () => new House(), VillagerType.Normal, "House_2"),
        Spawning("House_3", () => new House(), VillagerType.Normal, "House_3"),
        Earning("Market_1", () => new Market(), "Market_1"),
        Earning("Market_2", () => new Market(), "Market_2"),
        Earning("Market_3", () => new Market(), "Market_3"),
        new("Tower_1", () => new ArrowTower(), () => new AttackEnemy(), true, "Tower_1"),
        new("Tower_2", () => new ArrowTower(), () => new AttackEnemy(), true, "Tower_2"),
        Earning("WheatField_1", () => new WheatField(), "WheatField_1"),
        Earning("Windmill_1", () => new Windmill(), "Windmill_1") with { Extra = "Windmill_Blades", ExtraHub = Vector2.Zero },
        Spawning("FarmerHouse_1", () => new FarmerHouse(), VillagerType.Normal, "FarmerHouse_1"),
        new("Bank_1", () => new Bank(), null, true, "Bank_1"),
        Earning("ArmsMarket_1", () => new ArmsMarket(), "ArmsMarket_1"),
        Spawning("ArcherTrainingCenter_1", () => new ArcherTrainingCenter(), VillagerType.Archer, "ArcherTrainingCenter_1"),
        new("ArcherStatue_1", () => new ArcherStatue(), null, true, "ArcherStatue_1") { Tracker = true },
        new("CavalrymanStatue_1", () => new CavalrymanStatue(), null, true, "CavalrymanStatue_1") { Tracker = true },
        new("DirectionSign_1", () => new DirectionSign(), () => new PushVillager(), false, "DirectionSign_Post") { Extra = "DirectionSign_Arrow" },
        Earning("Castle_1", () => new Castle(), "Castle_1") with { Rubble = "Rubble_Large" },
        Earning("Castle_2", () => new Castle(), "Castle_2") with { Rubble = "Rubble_Large" },
        Earning("Castle_3", () => new Castle(), "Castle_3") with { Rubble = "Rubble_Large" },
        Spawning("EnemyCastle_1", () => new EnemyCastle(), VillagerType.Normal, "EnemyCastle_1") with { Rubble = "Rubble_Large" },
        // The board's one house and its seven tiles of automatic building, so that none is made in play.
        Spawning("EnemyHouse_1", () => new EnemyHouse(), VillagerType.Normal, "EnemyHouse_1") with { PoolSize = 8 },
        new("Rock_1", () => new Rock(), null, false, "Rock_1"),
        new("Tree_1", () => new Tree { treeSkinNames = ["Tree_Full", "Tree_Chopped", "Tree_Stump"] }, () => new EarnGold(), false, "Tree_Full"),
    ];

    public static void Register(Templates templates)
    {
        foreach (var template in All)
            templates.Register(template.Id, template.Build, BuildingFactory.Label);
    }

    private static BuildingTemplate Spawning(string id, Func<Building> kind, VillagerType type, string sprite) =>
        new(id, kind, () => new VillagerSpawn { villagerType = type }, true, sprite);

    private static BuildingTemplate Earning(string id, Func<Building> kind, string sprite) =>
        new(id, kind, () => new EarnGold(), true, sprite);

    /// <summary>
    /// The building's clips, reusable so that replays allocate nothing: a pop at placement, a squash
    /// when it acts, a white flash with a shake when hit, a crumble to rubble and a rise out of it.
    /// Each starts from the rest pose and is 0.15 to 0.3 s long; the pop and the rise raise the spawn
    /// event at 0.3 s, where the kinds that act on spawn act. All are built with the building, so that no
    /// first play allocates; the hit's shake draws from the stage's random at the building's first hit.
    /// </summary>
    public static ClipAnimator Clips()
    {
        var animator = new ClipAnimator();
        animator.AddClip(BuildingAnimationSystem.SpawnTrigger, static node =>
        {
            var motion = Motion(node);
            return Tween.Sequence()
                .AppendCallback(motion.Rest)
                .Append(Stand(node, new Vector2(0.3f), new Vector2(1.12f), 0.16f).SetEase(Ease.OutQuad))
                .Append(Stand(node, new Vector2(1.12f), new Vector2(1.08f, 0.9f), 0.07f).SetEase(Ease.InQuad))
                .Append(Stand(node, new Vector2(1.08f, 0.9f), Vector2.One, 0.07f).SetEase(Ease.OutQuad));
        }).AddEvent(0.3f, BuildingAnimationSystem.SpawnEvent).SetReusable().SetBuiltAhead();
        animator.AddClip(BuildingAnimationSystem.ActivateTrigger, static node =>
        {
            var motion = Motion(node);
            return Tween.Sequence()
                .AppendCallback(motion.Rest)
                .Append(Stand(node, Vector2.One, new Vector2(1.12f, 0.88f), 0.07f).SetEase(Ease.OutQuad))
                .Append(Stand(node, new Vector2(1.12f, 0.88f), Vector2.One, 0.08f).SetEase(Ease.OutBack));
        }).SetReusable().SetBuiltAhead();
        animator.AddClip(BuildingAnimationSystem.HitTrigger, static node =>
        {
            var motion = Motion(node);
            // The shake's offsets come from the stage's random, drawn at the building's first hit: keep its
            // length and strength, or every seeded stage takes another course. The random is looked up
            // then, as a building can be built (and its clips with it) where no stage is running.
            return Tween.Sequence()
                .AppendCallback(motion.Rest)
                .Append(node.Shake(0.15f, 0.06f, random: RunningStageRandom.Instance))
                .Join(Tween.Value(1f, 0f, 0.16f, motion.SetFlash).SetEase(Ease.InQuad).SetOwner(node));
        }).SetReusable().SetBuiltAhead();
        animator.AddClip(BuildingAnimationSystem.CrumbleTrigger, static node =>
        {
            var motion = Motion(node);
            var ghost = motion.Ghost;
            var look = motion.Intact.GetComponent<SpriteRenderer>()!;
            var rubble = motion.Rubble;
            return Tween.Sequence()
                .AppendCallback(motion.Rest)
                .AppendCallback(() =>
                {
                    ghost.Sprite = look.Sprite;
                    ghost.Node.SetActive(true);
                })
                .Append(Stand(ghost.Node, Vector2.One, new Vector2(1.15f, 0.05f), 0.22f).SetEase(Ease.InQuad))
                .AppendCallback(motion.HideGhost)
                .Insert(0f, Tween.Value(0.45f, 0f, 0.3f, y => rubble.LocalPosition = new Vector2(0f, y)).SetEase(Ease.OutBounce).SetOwner(rubble))
                .Join(Tween.Value(new Vector2(0.7f), Vector2.One, 0.15f, scale => rubble.LocalScale = scale).SetEase(Ease.OutQuad).SetOwner(rubble));
        }).SetReusable().SetBuiltAhead();
        animator.AddClip(BuildingAnimationSystem.RiseTrigger, static node =>
        {
            var motion = Motion(node);
            var ghost = motion.Ghost;
            var pile = motion.Rubble.GetComponent<SpriteRenderer>()!;
            var intact = motion.Intact;
            return Tween.Sequence()
                .AppendCallback(motion.Rest)
                .AppendCallback(() =>
                {
                    ghost.Sprite = pile.Sprite;
                    ghost.Node.SetActive(true);
                })
                .Append(Stand(ghost.Node, Vector2.One, new Vector2(0.8f, 0.1f), 0.16f).SetEase(Ease.InQuad))
                .AppendCallback(motion.HideGhost)
                .Insert(0f, Stand(intact, new Vector2(0.7f, 0.05f), new Vector2(1.05f, 1.15f), 0.18f).SetEase(Ease.OutQuad))
                .Append(Stand(intact, new Vector2(1.05f, 1.15f), Vector2.One, 0.12f).SetEase(Ease.OutBack));
        }).AddEvent(0.3f, BuildingAnimationSystem.SpawnEvent).SetReusable().SetBuiltAhead();
        return animator;
    }

    private static BuildingAnimationSystem Motion(Node model) =>
        model.GetComponent<BuildingAnimationSystem>() ?? throw new InvalidOperationException("A building's model carries no BuildingAnimationSystem.");

    // A look scaled between two poses about its base line.
    private static Tween Stand(Node look, Vector2 from, Vector2 to, float seconds) =>
        Tween.Value(from, to, seconds, scale => BuildingAnimationSystem.StandScaled(look, scale)).SetOwner(look);
}

/// <summary>One building template: the kind, its behaviour (none for timing None), its looks.</summary>
public sealed record BuildingTemplate(string Id, Func<Building> Kind, Func<BuildingFunction>? Behaviour, bool HasHp, string Sprite)
{
    public string Rubble { get; init; } = "Rubble_Small";

    /// <summary>Copies made with the stage, and again each time they run out.</summary>
    public int PoolSize { get; init; } = BuildingTemplates.PoolSize;

    /// <summary>A second picture over the first: a sign's arrow, a windmill's blades.</summary>
    public string? Extra { get; init; }

    /// <summary>
    /// Where the second picture turns, from the building's centre, for one that spins (the blades' hub
    /// is the middle of their picture); null for one that stands still.
    /// </summary>
    public Vector2? ExtraHub { get; init; }

    /// <summary>The statues carry the area that tracks villagers, under the intact look.</summary>
    public bool Tracker { get; init; }

    public Node Build()
    {
        var kind = Kind();
        var intact = new Node("Building") { new SpriteRenderer(StageArt.Sprite(Sprite)) { SortingLayer = StageArt.BuildingLayer } };
        Node? extra = null;
        if (Extra is not null)
        {
            extra = new Node(Extra) { new SpriteRenderer(StageArt.Sprite(Extra)) { SortingLayer = StageArt.BuildingLayer, SortingOrder = 1 } };
            if (ExtraHub is { } hub)
            {
                // The picture hangs off a pivot at its hub, so that it turns about the hub.
                extra.LocalPosition = -hub;
                extra = new Node(Extra + "Pivot") { new RotateAxis { AxisZ = true }, extra };
                extra.LocalPosition = hub;
            }
            else if (kind is DirectionSign)
            {
                // The sign turns the node that holds the arrow; the picture under it swings after.
                extra = new Node(Extra + "Holder") { new ArrowTurn { picture = extra }, extra };
            }
            intact.AddChild(extra);
        }
        if (kind is DirectionSign sign)
            sign.renderer = extra!;
        if (kind is Tree tree)
            tree.skinRenderer = intact.GetComponent<SpriteRenderer>();
        if (Tracker)
        {
            var area = new BoxGroup { IsTrigger = true };
            var tracker = new Node("VillagerTracker") { area, new VillagerTracker { area = area } };
            tracker.Layer = StageLayers.Trigger;
            intact.AddChild(tracker);
        }
        // What stands in for the look that leaves while the other comes: made between the two, it
        // draws over a building that rises and under rubble that falls on it.
        var ghost = new Node("Ghost") { new SpriteRenderer(StageArt.Sprite(Rubble)) { SortingLayer = StageArt.BuildingLayer } };
        ghost.SetActive(false);
        var rubble = new Node("Rubble") { new SpriteRenderer(StageArt.Sprite(Rubble)) { SortingLayer = StageArt.BuildingLayer } };
        rubble.SetActive(false);
        kind.buildingObj = intact;
        kind.rubbleObj = rubble;

        var damagePoint = new Node("DamagePoint") { LocalPosition = new Vector2(0f, 0.2f) };
        var textPoint = new Node("TextPoint") { LocalPosition = new Vector2(0f, 0.45f) };
        var popupPoint = new Node("PopupPoint") { LocalPosition = new Vector2(0f, 0.6f) };
        var root = new Node(Id)
        {
            new RecycleObject { PoolSize = PoolSize },
            kind,
            new BoxCollider { Size = new Vector2(0.8f) },
            new BuildingFloatingTextPoint { damagePoint = damagePoint, defaultPoint = textPoint },
            new BuildingInfoPopupPoint { popupPoint = popupPoint },
            new Node("Model") { BuildingTemplates.Clips(), new BuildingAnimationSystem(), intact, rubble, ghost },
            damagePoint,
            textPoint,
            popupPoint,
        };
        root.Layer = StageLayers.Building;
        BarGauge? bar = null;
        if (HasHp)
        {
            var worldFill = new WorldBarFill { fullWidth = 0.7f };
            var fill = new Node("Fill") { new SpriteRenderer(StageArt.Sprite("HpBar_Fill")) { SortingLayer = StageArt.HpBarLayer, SortingOrder = 1 }, worldFill };
            bar = new BarGauge { worldFill = worldFill };
            var barNode = new Node("HpBar")
            {
                LocalPosition = new Vector2(0f, -0.42f),
            };
            barNode.AddComponent(bar);
            barNode.AddChild(new Node("Frame") { new SpriteRenderer(StageArt.Sprite("HpBar_Frame")) { SortingLayer = StageArt.HpBarLayer } });
            barNode.AddChild(fill);
            barNode.SetActive(false);
            root.AddChild(barNode);
        }
        root.AddComponent(new BuildingHp { hpBar = bar });
        if (Behaviour is not null)
            root.AddComponent(Behaviour());
        return root;
    }

}

// The running stage's random, looked up at each draw.
file sealed class RunningStageRandom : IRandom
{
    public static readonly RunningStageRandom Instance = new();

    public int Next(int min, int maxExclusive) => StageContainer.Get<StageRandom>().Next(min, maxExclusive);

    public float Range(float min, float max) => StageContainer.Get<StageRandom>().Range(min, max);

    public double NextDouble() => StageContainer.Get<StageRandom>().NextDouble();
}

/*
 * Describes how the stage's villagers and projectiles are put together from nodes and components.
 * Register names each template and hands over a function that builds it, so the nodes are made
 * only when that function runs. Villagers share one builder and differ in id, side and class; the
 * two projectiles share another. Components find or hold each other by their place in the tree, so
 * the layout matters.
 */
using System.Numerics;
using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Nodes;
using Tessik.Engine.Physics;
using Tessik.Vintra.Pooling;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>The five villager templates and the two projectiles.</summary>
public static class VillagerTemplates
{
    /// <summary>
    /// Set on each villager template separately, not shared among the five.
    /// </summary>
    public const int VillagerPoolSize = 24;
    public const int ProjectilePoolSize = 12;
    public const float Radius = 0.18f;

    public static void Register(Templates templates)
    {
        // The id names the template and also picks the model's sprite, so the two must match.
        Villager("Villager_Player_Normal", OwnerType.Player, static () => new NormalCharacter(), templates);
        Villager("Villager_Player_Lord", OwnerType.Player, static () => new LordCharacter(), templates);
        Villager("Villager_Player_Archer", OwnerType.Player, static () => new ArcherCharacter(), templates);
        Villager("Villager_Enemy_Normal", OwnerType.Enemy, static () => new NormalCharacter(), templates);
        Villager("Villager_Enemy_Archer", OwnerType.Enemy, static () => new ArcherCharacter(), templates);
        templates.Register("Arrow", static () => Projectile("Arrow"), AttackObjectFactory.Label);
        templates.Register("ArcherArrow", static () => Projectile("ArcherArrow"), AttackObjectFactory.Label);
    }

    /// <summary>
    /// The work is inside the lambda so that each run makes its own villager, model and node.
    /// </summary>
    private static void Villager(string id, OwnerType owner, Func<Villager> kind, Templates templates) =>
        templates.Register(id, () =>
        {
            var villager = kind();
            // The side is fixed here, before Villager.Init hands it to the move system.
            villager.ownerType = owner;
            var model = new Node("Model") { new SpriteRenderer(StageArt.Sprite(id)) { SortingLayer = StageArt.VillagerLayer, SortingOrder = 1 } };
            // The recycle object, the villager, the body and the move system sit on one node
            // because they look each other up from there. The model is a child of its own: a jump
            // lifts it, by 0.9 at the peak, and a turn flips it, while the shadow does neither.
            var node = new Node(id)
            {
                new RecycleObject { PoolSize = VillagerPoolSize },
                villager,
                new CircleBody { Radius = Radius },
                new VillagerMoveSystem { modelTransform = model, howitzerHeight = 0.9f },
                new Node("Shadow") { new SpriteRenderer(StageArt.Sprite("Shadow")) { SortingLayer = StageArt.VillagerLayer } },
                model,
            };
            // Any side other than Player gets the enemy layer.
            node.Layer = owner == OwnerType.Player ? StageLayers.Player : StageLayers.Enemy;
            return node;
        }, VillagerFactory.Label);

    private static Node Projectile(string id)
    {
        // Both projectiles show the "Arrow" sprite, whatever their id.
        var main = new Node("Main") { new SpriteRenderer(StageArt.Sprite("Arrow")) { SortingLayer = StageArt.ProjectileLayer } };
        // Held in a variable because the same object is both a component of the node and the one
        // that AttackObject releases.
        var recycle = new RecycleObject { PoolSize = ProjectilePoolSize };
        return new Node(id)
        {
            recycle,
            new AttackObject { mainObject = main, recycleObject = recycle, howitzerHeight = 1.2f },
            main,
        };
    }
}

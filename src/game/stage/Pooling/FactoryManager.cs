using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Pooling;

/// <summary>Owns the stage's four factories; every pooled copy of the stage is a child of its node.</summary>
public sealed class FactoryManager : Component
{
    public readonly VillagerFactory VillagerFactory = new();
    public readonly BuildingFactory BuildingFactory = new();
    public readonly AttackObjectFactory AttackObjectFactory = new();
    public readonly FloatingTextFactory FloatingTextFactory = new();

    /// <summary>Copies made by all four factories: flat once play is warm.</summary>
    public int CreatedCount =>
        VillagerFactory.CreatedCount + BuildingFactory.CreatedCount + AttackObjectFactory.CreatedCount + FloatingTextFactory.CreatedCount;

    /// <summary>Starts the four factories without waiting between them; completes when all have.</summary>
    public Task Init(Container container) => Task.WhenAll(
        VillagerFactory.Initialize(container, Node),
        BuildingFactory.Initialize(container, Node),
        AttackObjectFactory.Initialize(container, Node),
        FloatingTextFactory.Initialize(container, Node));
}

/*
 * Closes the generic pool system over the stage's four kinds of pooled object. None overrides
 * IsLazy, so Initialize reads every template under the LabelId and fills its pool up front; it
 * must finish before the getters are used.
 */
using Tessik.Brenvik.Stage.Buildings;
using Tessik.Brenvik.Stage.Texts;
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Pooling;

public sealed class VillagerFactory : FactorySystem<Villager, string>
{
    public const string Label = "Villager";

    public override string LabelId => Label;

    /// <summary>
    /// The key serves as the id unchanged, so a request must match it exactly, case included.
    /// </summary>
    public override string TranslateStringKeyToID(string primaryKey) => primaryKey;

    public Villager? GetVillager(string villagerId) => GetObject(villagerId);
}

public sealed class BuildingFactory : FactorySystem<Building, string>
{
    public const string Label = "Building";

    public override string LabelId => Label;

    public override string TranslateStringKeyToID(string primaryKey) => primaryKey;

    public Building? GetBuilding(string buildingId) => GetObject(buildingId);
}

public sealed class AttackObjectFactory : FactorySystem<AttackObject, string>
{
    public const string Label = "AttackObject";

    public override string LabelId => Label;

    public override string TranslateStringKeyToID(string primaryKey) => primaryKey;

    public AttackObject? GetAttackObject(string attackObjectId) => GetObject(attackObjectId);
}

public sealed class FloatingTextFactory : FactorySystem<FloatingTextParticle, string>
{
    public const string Label = "FloatingText";

    public override string LabelId => Label;

    public override string TranslateStringKeyToID(string primaryKey) => primaryKey;

    /// <summary>
    /// Null, with a logged error, when no template has the id; a reused copy may still hold its
    /// last position and state.
    /// </summary>
    public FloatingTextParticle? GetText(string id) => GetObject(id);
}

/*
 * Shows a building's damage, gold and villager texts at its two anchor nodes. Each public method
 * formats its wording and passes it to Show, which takes a pooled text from the factory, places
 * it, fills it and plays it. The text goes back to its pool by itself when its clip ends, so
 * nothing here keeps hold of it.
 */
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>A building's anchors for its floating texts: damage at one point, gold and villagers at the other.</summary>
public sealed class BuildingFloatingTextPoint : Component
{
    public const string DefaultText = "FloatingText";
    public const string DamageText = "DamageFloatingText";
    public const string DamageKey = "FloatingText/Damage";
    public const string EarnGoldKey = "FloatingText/EarnGold";
    public const string VillagerSpawnKey = "FloatingText/VillagerSpawn";

    public Node damagePoint = null!;
    public Node defaultPoint = null!;

    [Inject]
    private FactoryManager _factoryManager = null!;

    public void ShowDamageText(int damage) =>
        Show(DamageText, damagePoint, FloatingTextFormat.Format(DamageKey, damage));

    public void ShowGoldText(int gold) =>
        Show(DefaultText, defaultPoint, FloatingTextFormat.Format(EarnGoldKey, gold));

    public void ShowVillagerSpawnText(int count, VillagerType villagerType) =>
        Show(DefaultText, defaultPoint, FloatingTextFormat.Format(VillagerSpawnKey, count, villagerType));

    /// <summary>
    /// The span lies in the formatter's shared buffer, so SetText has to copy it before anything
    /// formats another text.
    /// </summary>
    private void Show(string id, Node point, ReadOnlySpan<char> text)
    {
        if (_factoryManager.FloatingTextFactory.GetText(id) is not { } particle)
            return;
        particle.Init(point.Position);
        particle.SetText(text);
        particle.Play();
    }
}

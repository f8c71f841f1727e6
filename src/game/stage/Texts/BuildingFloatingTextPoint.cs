using System.Globalization;
using Tessik.Brenvik.Stage.Pooling;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Texts;

/// <summary>A building's anchors for its floating texts: damage at one point, gold and villagers at the other.</summary>
public sealed class BuildingFloatingTextPoint : Component
{
    public const string DefaultText = "FloatingText";
    public const string DamageText = "DamageFloatingText";

    public Node damagePoint = null!;
    public Node defaultPoint = null!;

    [Inject]
    private FactoryManager _factoryManager = null!;

    public void ShowDamageText(int damage) =>
        Show(DamageText, damagePoint, TextTableV2.Get("FloatingText/Damage", Param("value", damage)));

    public void ShowGoldText(int gold) =>
        Show(DefaultText, defaultPoint, TextTableV2.Get("FloatingText/EarnGold", Param("value", gold)));

    public void ShowVillagerSpawnText(int count, VillagerType villagerType) =>
        Show(DefaultText, defaultPoint, TextTableV2.Get("FloatingText/VillagerSpawn",
            Param("value", count), new TextTableV2.Param("villagerType", "Villager" + villagerType)));

    private void Show(string id, Node point, string text)
    {
        if (_factoryManager.FloatingTextFactory.GetText(id) is not { } particle)
            return;
        particle.Init(point.Position);
        particle.SetText(text);
        particle.Play();
    }

    private static TextTableV2.Param Param(string key, int value) => new(key, value.ToString(CultureInfo.InvariantCulture));
}

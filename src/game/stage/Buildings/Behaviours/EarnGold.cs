using Tessik.Brenvik.Stage.Gold;
using Tessik.Brenvik.Stage.Passives;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Injection;

namespace Tessik.Brenvik.Stage.Buildings.Behaviours;

/// <summary>Adds stage gold: the value plus the upgrades, to the player whenever no changer of another side caused it.</summary>
public sealed class EarnGold : BuildingFunction
{
    [Inject]
    private GoldManager _goldManager = null!;

    public override void PerformAction(ActionContext context)
    {
        // A non-positive value earns nothing, whatever the upgrades.
        if (context.Value <= 0)
            return;
        if (context.Changer is not null && context.Changer.OwnerType != OwnerType.Player)
            return;
        EarnGoldAction(context.Value);
    }

    public void EarnGoldAction(int value)
    {
        var gold = value + UpgradeValue;
        _goldManager.AddGold(gold);
        FloatingTextPoint?.ShowGoldText(gold);
    }

    public override void UpgradePerformance(Passive passive) => UpgradeValue += passive.UpgradeValue;

    public override void DowngradePerformance(Passive passive) => UpgradeValue -= passive.UpgradeValue;

    public override void DestroyAction()
    {
    }
}

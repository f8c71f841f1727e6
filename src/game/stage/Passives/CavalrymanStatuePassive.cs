/*
 * Adds UpgradeValue to a villager's speed on entering the area and subtracts it on leaving, so
 * each Added needs one matching Removed to restore the speed.
 */
using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>Villagers of its side inside its area run faster.</summary>
public sealed class CavalrymanStatuePassive : TrackingPassive
{
    protected override void Added(Villager villager) => AddSpeed(villager);

    protected override void Removed(Villager villager) => DecreaseSpeed(villager);

    public void AddSpeed(Villager villager) => villager.MoveSystem.AdjustSpeed(UpgradeValue);

    public void DecreaseSpeed(Villager villager) => villager.MoveSystem.AdjustSpeed(-UpgradeValue);
}

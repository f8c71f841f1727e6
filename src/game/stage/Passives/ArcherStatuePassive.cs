using Tessik.Brenvik.Stage.Villagers;

namespace Tessik.Brenvik.Stage.Passives;

/// <summary>Archers of its side inside its area shoot more arrows.</summary>
public sealed class ArcherStatuePassive : TrackingPassive
{
    protected override void Added(Villager villager) => AddAttack(villager);

    protected override void Removed(Villager villager) => DecreaseAttack(villager);

    public void AddAttack(Villager villager)
    {
        if (villager is ArcherCharacter archer)
            archer.EnterStatueArea(this, UpgradeValue);
    }

    /// <summary>The bonus follows the areas the archer is still in: the largest of theirs, 0 when none.</summary>
    public void DecreaseAttack(Villager villager)
    {
        if (villager is ArcherCharacter archer)
            archer.LeaveStatueArea(this);
    }
}

/*
 * Supplies the Normal villager type; everything else comes from Villager.
 */
using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Villagers;

public sealed class NormalCharacter : Villager
{
    public override VillagerType VillagerType => VillagerType.Normal;
}

using Tessik.Brenvik.Stage.Tables;

namespace Tessik.Brenvik.Stage.Villagers;

/// <summary>The castle's Lord: buildings act twice for it. It is never removed.</summary>
public sealed class LordCharacter : Villager
{
    public override VillagerType VillagerType => VillagerType.Lord;
}

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its enemy villagers, once when it spawns to its behaviour.</summary>
public sealed class EnemyCastle : Building
{
    public int VillagerCount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(null, VillagerCount);
}

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its villagers to its behaviour.</summary>
public sealed class House : Building
{
    public int VillagerCount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(null, VillagerCount);
}

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its gold for each visit, with the villager that caused it.</summary>
public sealed class ArmsMarket : Building
{
    public int GoldAmount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(changer, GoldAmount);
}

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its gold over time, with the villager that caused it.</summary>
public sealed class Market : Building
{
    public int GoldAmount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(changer, GoldAmount);
}

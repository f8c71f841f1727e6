namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its arrow targets to its behaviour.</summary>
public sealed class ArrowTower : Building
{
    public int TargetCount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(null, TargetCount);
}

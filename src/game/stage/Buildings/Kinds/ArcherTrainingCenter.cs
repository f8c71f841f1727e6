namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>Passes its archers to its behaviour.</summary>
public sealed class ArcherTrainingCenter : Building
{
    public int ArcherCount => EffectValue;

    public override void PerformAction(IChanger? changer) => PassToBehaviour(null, ArcherCount);
}

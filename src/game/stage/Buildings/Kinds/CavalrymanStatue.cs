namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>No action of its own: it carries the cavalry statue passive.</summary>
public sealed class CavalrymanStatue : Building
{
    public override void PerformAction(IChanger? changer)
    {
    }
}

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>No action of its own: it carries the archer statue passive.</summary>
public sealed class ArcherStatue : Building
{
    public override void PerformAction(IChanger? changer)
    {
    }
}

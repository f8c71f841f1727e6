namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>No action of its own: it blocks the way; arrows never target it.</summary>
public sealed class Rock : Building
{
    public override void PerformAction(IChanger? changer)
    {
    }
}

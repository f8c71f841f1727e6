namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>No action of its own: it carries the bank passive.</summary>
public sealed class Bank : Building
{
    public override void PerformAction(IChanger? changer)
    {
    }
}

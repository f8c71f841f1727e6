namespace Tessik.Brenvik.Stage.Buildings;

/// <summary>The argument of a behaviour's action: who caused it, and an amount the building kind decides.</summary>
public readonly struct ActionContext
{
    public readonly IChanger? Changer;
    public readonly int Value;

    public ActionContext(IChanger? changer, int value)
    {
        Changer = changer;
        Value = value;
    }

    public ActionContext(int value) : this(null, value)
    {
    }

    public ActionContext(IChanger changer) : this(changer, 0)
    {
    }
}

namespace Tessik.Vintra.Tables;

/// <summary>
/// A cell in the exponential form whose value has more digits than an amount may have
/// (<see cref="ExponentialParser.MaxDigits"/>). It is kept as its text and never built: no field can
/// take it, so assigning it is a cell error.
/// </summary>
public sealed class OversizedAmount(string text)
{
    public string Text { get; } = text;

    public override string ToString() => Text;
}

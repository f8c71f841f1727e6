/*
 * Lengthens a sequence by its duration alone, since rendering and rewinding change nothing.
 */
namespace Tessik.Engine.Tweens;

/// <summary>A wait in a sequence.</summary>
internal sealed class IntervalTween(float seconds) : Tween
{
    /// <summary>
    /// Negative waits become 0, so -2 adds no time.
    /// </summary>
    public override float Duration { get; } = Math.Max(0f, seconds);

    internal override void Render(double local, bool forward)
    {
    }

    internal override void Rewind()
    {
    }
}

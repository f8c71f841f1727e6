using Tessik.Engine.Loop;

namespace Tessik.Engine.Tweens;

/// <summary>Runs the host's tweens once per frame, after the routines.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameTime time) => Time = time;

    internal GameTime Time { get; }

    internal void Advance()
    {
    }

    internal void Clear()
    {
    }
}

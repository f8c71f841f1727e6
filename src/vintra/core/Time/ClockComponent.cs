using Tessik.Engine.Nodes;

namespace Tessik.Vintra.Time;

/// <summary>
/// Ticks the <see cref="Clock"/> on the first frame after each second of real time. The overshoot
/// of that frame is dropped (ticks run slightly slow, as meant), and the first frame after a return
/// from focus loss or a pause does not count.
/// </summary>
public sealed class ClockComponent : Component
{
    private float _secondTimer = 1f;
    private bool _skipFrame;

    protected override void Update()
    {
        if (_skipFrame)
        {
            _skipFrame = false;
            return;
        }
        _secondTimer -= Time.UnscaledDeltaTime;
        if (_secondTimer <= 0f && Clock.IsTicking)
        {
            _secondTimer = 1f;
            Clock.Tick();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            _skipFrame = true;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            _skipFrame = true;
    }
}

namespace Tessik.Engine.Loop;

/// <summary>The frame's clocks. Scaled time follows <see cref="TimeScale"/>; unscaled time does not.</summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, in scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest frame that scaled time will take; a longer pause is dropped, not caught up.</summary>
    public const float MaximumDelta = 0.1f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame; during physics steps, the fixed step.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Scaled time at the last physics step, for drawing bodies between their last two steps.</summary>
    public double PhysicsTime { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public float PhysicsBlend { get; internal set; }

    public bool InPhysicsStep { get; internal set; }
}

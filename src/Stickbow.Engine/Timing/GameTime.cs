namespace Stickbow.Engine.Timing;

/// <summary>Frame and physics time. Scaled values stop when <see cref="TimeScale"/> is 0.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float SmoothDeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; internal set; }
    /// <summary>Scaled time at the current fixed step.</summary>
    public float FixedTime { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float RealtimeSinceStartup => UnscaledTime;
    public int FrameCount { get; internal set; }
    public int FixedStepCount { get; internal set; }
    /// <summary>True while FixedUpdate, the physics step and contact callbacks run.</summary>
    public bool InFixedStep { get; internal set; }
}

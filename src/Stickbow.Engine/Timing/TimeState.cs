namespace Stickbow.Engine.Timing;

/// <summary>
/// Everything a runtime's clock holds between frames, the fixed-step accumulator included: which frames
/// run a physics step, and how float times round, depend on it, so a replay starts its match from the
/// very clock the recorded one had.
/// </summary>
public readonly record struct TimeState(
    int FrameCount, int FixedStepCount, float Time, float FixedTime, float UnscaledTime,
    float DeltaTime, float UnscaledDeltaTime, float SmoothDeltaTime, float TimeScale, float FixedAccumulator);

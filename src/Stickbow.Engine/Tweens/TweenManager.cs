namespace Stickbow.Engine.Tweens;

/// <summary>Runs the runtime's tweens once per frame, after coroutines.</summary>
public sealed class TweenManager
{
    private readonly GameRuntime _runtime;

    internal TweenManager(GameRuntime runtime) => _runtime = runtime;

    internal void Advance(float scaledDelta, float unscaledDelta) { _ = _runtime; _ = scaledDelta; _ = unscaledDelta; }
}

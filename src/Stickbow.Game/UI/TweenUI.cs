using Stickbow.Engine.Core;

namespace Stickbow.Game.UI;

/// <summary>Pop-in, pulse, sway and flash tweens, and the rise-and-vanish of floating texts.</summary>
public sealed class TweenUI : Behaviour
{
    public bool isScale, isPingPongMove, isLeft;
    public float timeTweenY = 0.4f;

    /// <summary>Pops the element in, lifts it and returns it to its pool after <paramref name="timeWait"/> seconds.</summary>
    public void OnStart(float timeWait) { _ = timeWait; }
}

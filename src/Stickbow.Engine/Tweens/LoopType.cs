namespace Stickbow.Engine.Tweens;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate there and back; an even count ends where the tween began.</summary>
    Yoyo,
}

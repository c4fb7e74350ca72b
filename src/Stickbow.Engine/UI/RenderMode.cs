namespace Stickbow.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the screen in reference units scaled by the canvas's <see cref="CanvasScaler"/>.</summary>
    ScreenSpaceOverlay,
    /// <summary>The canvas rect lives in world units at the canvas's transform and follows it (health bars, floating texts).</summary>
    WorldSpace,
}

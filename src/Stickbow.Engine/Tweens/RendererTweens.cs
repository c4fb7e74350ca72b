using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Tweens;

/// <summary>Colour tweens of a shape renderer; their target is the renderer.</summary>
public static class RendererTweens
{
    public static Tween<Color> DOColor(this ShapeRenderer r, Color end, float duration)
        => r.Runtime.Tweens.To(r, () => r.Color, c => r.Color = c, end, duration);

    /// <summary>Tweens only the alpha, leaving the tint as it is each frame.</summary>
    public static Tween<float> DOFade(this ShapeRenderer r, float alpha, float duration)
        => r.Runtime.Tweens.To(r, () => r.Color.A, a => r.Color = r.Color with { A = a }, alpha, duration);

    public static int DOKill(this Renderer r, bool complete = false) => r.Runtime.Tweens.Kill(r, complete);
}

using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;

namespace Stickbow.Game.UI.Theme;

/// <summary>The panels' one-shot motions, as animator timelines that replay each time the panel is shown.</summary>
public static class PanelMotion
{
    /// <summary>A pop: from small to a little too big and back to size, on real time so it plays while paused.</summary>
    public static Animator PopIn(GameObject box, float seconds = 0.28f)
    {
        var t = box.Transform;
        var pop = new Timeline("Pop", seconds).Vector(v => t.LocalScale = v,
            new Keyframe<Vector2>(0f, new Vector2(0.6f)),
            new Keyframe<Vector2>(seconds * 0.65f, new Vector2(1.06f)),
            new Keyframe<Vector2>(seconds, Vector2.One));
        return Play(box, pop);
    }

    /// <summary>
    /// A slow endless pulse for things that want a tap. Pulse pictures, not labels: a label that
    /// changes size every frame is laid out again every frame.
    /// </summary>
    public static Animator Pulse(GameObject target, float amount = 0.06f, float seconds = 1.1f)
    {
        var t = target.Transform;
        var pulse = new Timeline("Pulse", seconds, loop: true).Vector(v => t.LocalScale = v,
            new Keyframe<Vector2>(0f, Vector2.One),
            new Keyframe<Vector2>(seconds / 2, new Vector2(1 + amount)),
            new Keyframe<Vector2>(seconds, Vector2.One));
        return Play(target, pulse);
    }

    /// <summary>An endless turn (the rays behind a reward).</summary>
    public static Animator Spin(GameObject target, float degreesPerSecond)
    {
        var t = target.Transform;
        var spin = new Timeline("Spin", 360f / MathF.Abs(degreesPerSecond), loop: true).Float(a => t.LocalRotation = a * MathF.Sign(degreesPerSecond),
            new Keyframe<float>(0f, 0f), new Keyframe<float>(360f / MathF.Abs(degreesPerSecond), 360f));
        return Play(target, spin);
    }

    /// <summary>Plays a panel timeline on a new animator, on real time so it also plays over the pause panel.</summary>
    public static Animator Play(GameObject target, Timeline timeline)
    {
        var anim = target.AddComponent<Animator>();
        anim.UseUnscaledTime = true;
        anim.AddTimeline(timeline);
        return anim;
    }
}

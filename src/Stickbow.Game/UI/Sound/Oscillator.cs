using System.Runtime.CompilerServices;
namespace Stickbow.Game.UI.Sound;

/// <summary>
/// Fills a span with one waveform. Each shape is a struct type argument, so the JIT compiles a
/// branch-free loop per shape; music renders millions of samples at start-up and this is its hot path.
/// </summary>
internal static class Oscillator
{
    public interface IShape
    {
        static abstract float At(float phase, float step, float duty);
    }

    public readonly struct SineShape : IShape
    {
        public static float At(float phase, float step, float duty) => SineTable.At(phase);
    }

    public readonly struct TriangleShape : IShape
    {
        public static float At(float phase, float step, float duty) => 4f * MathF.Abs(phase - 0.5f) - 1f;
    }

    public readonly struct SawShape : IShape
    {
        public static float At(float phase, float step, float duty) => 2f * phase - 1f - Blep(phase, step);
    }

    public readonly struct SquareShape : IShape
    {
        public static float At(float phase, float step, float duty)
        {
            var edge = phase + 1f - duty;
            if (edge >= 1f) edge -= 1f;
            // Centred on zero whatever the duty: a narrow pulse would otherwise carry a DC offset that
            // eats headroom and thumps as its envelope opens.
            return (phase < duty ? 1f : -1f) + Blep(phase, step) - Blep(edge, step) + (1f - 2f * duty);
        }
    }

    /// <summary>
    /// <paramref name="step"/> is cycles per sample; it is multiplied by <paramref name="sweep"/> each sample.
    /// Vibrato bends it by ±<paramref name="vibratoDepth"/> (a ratio) at <paramref name="vibratoStep"/> cycles per sample.
    /// </summary>
    public static void Fill<T>(Span<float> dst, float step, float sweep, float vibratoDepth, float vibratoStep, float duty)
        where T : struct, IShape
    {
        var phase = 0f;
        if (vibratoDepth == 0f && sweep == 1f)
        {
            for (var i = 0; i < dst.Length; i++)
            {
                dst[i] = T.At(phase, step, duty);
                phase += step;
                if (phase >= 1f) phase -= 1f;
            }
            return;
        }
        var vib = 0f;
        for (var i = 0; i < dst.Length; i++)
        {
            var f = step * (1f + vibratoDepth * SineTable.At(vib));
            dst[i] = T.At(phase, f, duty);
            phase += f;
            if (phase >= 1f) phase -= 1f;
            step *= sweep;
            vib += vibratoStep;
            if (vib >= 1f) vib -= 1f;
        }
    }

    /// <summary>Smooths the jump of a saw or square edge so high notes do not alias into a harsh buzz.</summary>
    private static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}

namespace Stickbow.Game.UI.Sound;

/// <summary>A read-only sine table; a lookup is several times cheaper than MathF.Sin for millions of music samples.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] s_table = Build();

    /// <summary>sin(2π·phase) for a phase in [0, 1).</summary>
    public static float At(float phase)
    {
        var x = phase * Size;
        var i = (int)x;
        var f = x - i;
        i &= Size - 1;
        return s_table[i] + (s_table[i + 1] - s_table[i]) * f;
    }

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (var i = 0; i <= Size; i++) t[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return t;
    }
}

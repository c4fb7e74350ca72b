namespace Stickbow.Game.UI.Sound;

/// <summary>White noise from a fixed seed (xorshift32), so every build of a clip is identical.</summary>
internal sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A value in [−1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (int)x * (1f / 2147483648f);
    }

    /// <summary>A value in [0, 1).</summary>
    public float Next01() => (Next() + 1f) * 0.5f;

    /// <summary>A stable seed from a clip name (string hash codes change between processes).</summary>
    public static uint SeedFrom(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) { h ^= c; h *= 16777619u; }
        return h;
    }
}

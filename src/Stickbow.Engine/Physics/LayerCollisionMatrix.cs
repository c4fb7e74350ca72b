/*
 * Keeps a symmetric table with one 32-bit row per layer, where bit b of row a is set while the two
 * layers touch. SetIgnore and GetIgnore throw on a layer outside the range, whereas Collides and
 * InMask answer false.
 */
namespace Stickbow.Engine.Physics;

/// <summary>Which of the 32 layers touch each other; all pairs do until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _collidesWith = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_collidesWith, uint.MaxValue);

    /// <summary>
    /// The unsigned casts turn a negative layer into a huge number, so one comparison covers both
    /// ends.
    /// </summary>
    public bool Collides(int a, int b) => (uint)a < LayerCount && (uint)b < LayerCount && (_collidesWith[a] & (1u << b)) != 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            // Both rows change together: ignoring 2 and 5 clears bit 5 of row 2 and bit 2 of row
            // 5.
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
        else
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
    }

    public bool GetIgnore(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return !Collides(a, b);
    }

    public static bool InMask(int layer, int mask) => (uint)layer < LayerCount && ((uint)mask & (1u << layer)) != 0;

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "layers are 0 to 31");
    }
}

using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object. After each frame's movement (LateUpdate) the object's world position is recorded
/// when it has moved at least <see cref="MinVertexDistance"/>; points older than <see cref="Time"/> seconds of scaled
/// time are dropped. The ribbon tapers from <see cref="StartWidth"/> and <see cref="StartColor"/> at the object to the
/// end values at the oldest point. Points live in a fixed ring, so a running trail allocates nothing.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] _positions;
    private float[] _times;
    private Vector2[] _pixels;
    private float[] _ages;
    private int _oldest;
    private int _count;

    public TrailRenderer() : this(64) { }

    public TrailRenderer(int capacity)
    {
        capacity = Math.Max(2, capacity);
        _positions = new Vector2[capacity];
        _times = new float[capacity];
        _pixels = new Vector2[capacity + 1];
        _ages = new float[capacity + 1];
    }

    /// <summary>Seconds a recorded point lives (hides the behaviour's clock, which this class reads as Runtime.Time).</summary>
    public new float Time { get; set; } = 0.3f;
    public float MinVertexDistance { get; set; } = 0.05f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>While false no new points are recorded and the existing ones fade out.</summary>
    public bool Emitting { get; set; } = true;

    public int Capacity => _positions.Length;
    public int PointCount => _count;

    /// <summary>Recorded point <paramref name="index"/>, oldest first.</summary>
    public Vector2 GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[(_oldest + index) % _positions.Length];
    }

    public void Clear() { _count = 0; _oldest = 0; }

    // A pooled arrow comes back somewhere else: it must not draw a streak from where it was last seen.
    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = Runtime.Time.Time;
        DropOlderThan(now - Time);
        if (!Emitting) return;
        var p = Transform.Position;
        if (_count > 0 && Vector2.DistanceSquared(p, Newest) < MinVertexDistance * MinVertexDistance) return;
        var cap = _positions.Length;
        int slot;
        if (_count == cap) { slot = _oldest; _oldest = (_oldest + 1) % cap; }
        else { slot = (_oldest + _count) % cap; _count++; }
        _positions[slot] = p;
        _times[slot] = now;
    }

    public override void Draw(DrawContext context)
    {
        if (_count == 0 || Time <= 0) return;
        var now = Runtime.Time.Time;
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            var k = (_oldest + i) % _positions.Length;
            _pixels[n] = context.WorldToPixel(_positions[k]);
            _ages[n++] = Math.Clamp((now - _times[k]) / Time, 0f, 1f);
        }
        if (Emitting)
        {
            // The ribbon stays attached to the object between recorded points.
            var head = context.WorldToPixel(Transform.Position);
            if (Vector2.DistanceSquared(head, _pixels[n - 1]) > 0.01f) { _pixels[n] = head; _ages[n++] = 0f; }
        }
        if (n < 2) return;

        var ppu = context.PixelsPerUnit;
        for (var i = 0; i + 1 < n; i++)
        {
            var a = _pixels[i];
            var b = _pixels[i + 1];
            var na = Normal(i, n) * (HalfWidth(_ages[i]) * ppu);
            var nb = Normal(i + 1, n) * (HalfWidth(_ages[i + 1]) * ppu);
            var color = Color.Lerp(StartColor, EndColor, (_ages[i] + _ages[i + 1]) * 0.5f);
            if (color.A <= 0) continue;
            var tri = context.List.BeginTriangles(6, color);
            tri[0] = a + na; tri[1] = b + nb; tri[2] = b - nb;
            tri[3] = a + na; tri[4] = b - nb; tri[5] = a - na;
        }
    }

    private Vector2 Newest => _positions[(_oldest + _count - 1) % _positions.Length];

    private float HalfWidth(float age) => (StartWidth + (EndWidth - StartWidth) * age) * 0.5f;

    private Vector2 Normal(int i, int n)
    {
        var d = _pixels[Math.Min(i + 1, n - 1)] - _pixels[Math.Max(i - 1, 0)];
        var len = d.Length();
        return len < 1e-5f ? Vector2.Zero : new Vector2(-d.Y / len, d.X / len);
    }

    private void DropOlderThan(float cutoff)
    {
        while (_count > 0 && _times[_oldest] < cutoff)
        {
            _oldest = (_oldest + 1) % _positions.Length;
            _count--;
        }
    }
}

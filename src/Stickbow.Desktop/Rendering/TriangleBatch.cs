using System.Numerics;
using Raylib_cs;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// A frame's triangles in one vertex buffer: the draw list is tessellated into it first, uploaded once,
/// then replayed as a few draws (one per run of the same texture, split where a clip or a command
/// raylib draws itself comes in between). Drawing shape by shape through raylib cost thousands of calls
/// and hundreds of GL draws a frame; this is one upload and a draw per texture change.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401, UniformVec4 = 3, UniformInt = 4;

    private BatchVertex[] _vertices = new BatchVertex[32768];
    private BatchStep[] _steps = new BatchStep[256];
    // A ring of buffers: writing into the one the GL may still be reading for an earlier frame would
    // make a software GL finish that frame first, so each frame writes the next buffer in turn.
    private const int Buffers = 3;
    private readonly uint[] _vaos = new uint[Buffers];
    private readonly uint[] _vbos = new uint[Buffers];
    private readonly int[] _capacities = new int[Buffers];
    private int _current;
    private uint _vao;
    private uint _vbo;

    public int VertexCount { get; private set; }
    public int StepCount { get; private set; }
    public ReadOnlySpan<BatchStep> Steps => _steps.AsSpan(0, StepCount);

    /// <summary>The texture the next triangles sample; shapes use raylib's white texel.</summary>
    public uint Texture { get; set; }

    public void Clear()
    {
        VertexCount = 0;
        StepCount = 0;
    }

    /// <summary>Room for <paramref name="count"/> more vertices (a multiple of three) of the current texture.</summary>
    public Span<BatchVertex> Reserve(int count)
    {
        if (VertexCount + count > _vertices.Length)
        {
            var n = _vertices.Length;
            while (n < VertexCount + count) n *= 2;
            Array.Resize(ref _vertices, n);
        }
        if (StepCount == 0 || _steps[StepCount - 1].Kind != BatchStepKind.Triangles || _steps[StepCount - 1].Texture != Texture)
        {
            ref var fresh = ref NewStep(BatchStepKind.Triangles, -1);
            fresh.Texture = Texture;
            fresh.Start = VertexCount;
        }
        _steps[StepCount - 1].Count += count;
        var span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        return span;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, uint rgba)
    {
        var v = Reserve(3);
        v[0] = new BatchVertex { X = a.X, Y = a.Y, Rgba = rgba };
        v[1] = new BatchVertex { X = b.X, Y = b.Y, Rgba = rgba };
        v[2] = new BatchVertex { X = c.X, Y = c.Y, Rgba = rgba };
    }

    /// <summary>A convex quad a-b-c-d as two triangles.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, uint rgba)
    {
        var v = Reserve(6);
        v[0] = new BatchVertex { X = a.X, Y = a.Y, Rgba = rgba };
        v[1] = new BatchVertex { X = b.X, Y = b.Y, Rgba = rgba };
        v[2] = new BatchVertex { X = c.X, Y = c.Y, Rgba = rgba };
        v[3] = v[0];
        v[4] = v[2];
        v[5] = new BatchVertex { X = d.X, Y = d.Y, Rgba = rgba };
    }

    /// <summary>A step that draws command <paramref name="commandIndex"/> some other way, in its place in the order.</summary>
    public void Mark(BatchStepKind kind, int commandIndex) => NewStep(kind, commandIndex);

    /// <summary>Sends the vertices to the GL once for the frame.</summary>
    public void Upload()
    {
        if (VertexCount == 0) return;
        _current = (_current + 1) % Buffers;
        var bytes = VertexCount * BatchVertex.Size;
        fixed (BatchVertex* p = _vertices)
        {
            if (bytes > _capacities[_current] || _vbos[_current] == 0)
            {
                Release(_current);
                _capacities[_current] = Math.Max(bytes, _vertices.Length * BatchVertex.Size);
                _vaos[_current] = Rlgl.LoadVertexArray();
                Rlgl.EnableVertexArray(_vaos[_current]);
                _vbos[_current] = Rlgl.LoadVertexBuffer(null, _capacities[_current], true);
                SetAttributes();
                Rlgl.DisableVertexArray();
            }
            _vao = _vaos[_current];
            _vbo = _vbos[_current];
            Rlgl.UpdateVertexBuffer(_vbo, p, bytes, 0);
        }
    }

    /// <summary>Draws one triangle step with raylib's default shader over the given projection.</summary>
    public void Draw(in BatchStep step, in Matrix4x4 mvp)
    {
        if (step.Count == 0) return;
        // Whatever raylib has batched (text, outlines) comes first, as it came first in the list.
        Rlgl.DrawRenderBatchActive();
        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, UniformVec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, UniformInt, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(step.Texture);
        if (!Rlgl.EnableVertexArray(_vao))
        {
            // No vertex arrays (an old GL): bind the buffer and describe it for this draw.
            Rlgl.EnableVertexBuffer(_vbo);
            SetAttributes();
        }
        Rlgl.DrawVertexArray(step.Start, step.Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        for (var i = 0; i < Buffers; i++) Release(i);
    }

    private static void SetAttributes()
    {
        var locs = Rlgl.GetShaderLocsDefault();
        var pos = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
        var uv = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
        var col = (uint)locs[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(pos, 2, GlFloat, false, BatchVertex.Size, 0);
        Rlgl.EnableVertexAttribute(pos);
        Rlgl.SetVertexAttribute(uv, 2, GlFloat, false, BatchVertex.Size, 8);
        Rlgl.EnableVertexAttribute(uv);
        Rlgl.SetVertexAttribute(col, 4, GlUnsignedByte, true, BatchVertex.Size, 16);
        Rlgl.EnableVertexAttribute(col);
    }

    private ref BatchStep NewStep(BatchStepKind kind, int commandIndex)
    {
        if (StepCount == _steps.Length) Array.Resize(ref _steps, _steps.Length * 2);
        ref var s = ref _steps[StepCount++];
        s = default;
        s.Kind = kind;
        s.CommandIndex = commandIndex;
        return ref s;
    }

    private void Release(int i)
    {
        if (_vbos[i] != 0) Rlgl.UnloadVertexBuffer(_vbos[i]);
        if (_vaos[i] != 0) Rlgl.UnloadVertexArray(_vaos[i]);
        _vbos[i] = _vaos[i] = 0;
        _capacities[i] = 0;
    }
}

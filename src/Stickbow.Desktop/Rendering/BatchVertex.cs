using System.Runtime.InteropServices;

namespace Stickbow.Desktop.Rendering;

/// <summary>One vertex of the frame's batch: position in virtual pixels, texture coordinate, colour as four bytes (r, g, b, a).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BatchVertex
{
    public const int Size = 20;

    public float X;
    public float Y;
    public float U;
    public float V;
    public uint Rgba;

    public static uint Pack(Raylib_cs.Color c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);
}

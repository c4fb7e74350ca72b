namespace Stickbow.Desktop.Rendering;

internal enum BatchStepKind
{
    /// <summary>Triangles <see cref="BatchStep.Start"/>.. of the batch, sampling <see cref="BatchStep.Texture"/>.</summary>
    Triangles,
    /// <summary>A command the batch does not tessellate, drawn through raylib in its place.</summary>
    Command,
    ScissorBegin,
    ScissorEnd,
    /// <summary>The start of redrawing changed region <see cref="BatchStep.CommandIndex"/>: clipped to it and cleared.</summary>
    RegionBegin,
    RegionEnd,
}

/// <summary>One step of replaying a frame: a run of the batch's triangles or something drawn in between.</summary>
internal struct BatchStep
{
    public BatchStepKind Kind;
    public uint Texture;
    public int Start;
    public int Count;
    /// <summary>Index of the draw command for <see cref="BatchStepKind.Command"/> and the scissor steps.</summary>
    public int CommandIndex;
}

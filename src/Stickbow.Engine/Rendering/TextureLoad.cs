namespace Stickbow.Engine.Rendering;

/// <summary>A decoded picture, or why there is none (<see cref="Problem"/> is ready for a log line).</summary>
public sealed record TextureLoad(Texture? Texture, string Problem = "")
{
    public bool Ok => Texture != null;

    public static TextureLoad Failed(string problem) => new(null, problem);
}

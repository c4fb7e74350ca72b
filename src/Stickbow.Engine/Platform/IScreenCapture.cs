namespace Stickbow.Engine.Platform;

/// <summary>
/// Writes the picture on screen to a PNG file. The host answers once the frame being built has been
/// drawn, which may be after the current game frame, so the answer comes through <c>done</c>
/// (true when the file was written).
/// </summary>
public interface IScreenCapture
{
    void Capture(string path, Action<bool> done);
}

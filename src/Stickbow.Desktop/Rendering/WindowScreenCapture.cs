using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// The game asks for a capture while a frame is being built; the picture exists only once the
/// presenter has drawn it, so requests wait here and are written after the next present.
/// </summary>
internal sealed class WindowScreenCapture(Log log) : IScreenCapture
{
    private readonly List<(string Path, Action<bool> Done)> _waiting = new();

    public void Capture(string path, Action<bool> done) => _waiting.Add((path, done));

    /// <summary>Writes every waiting request from the picture just presented.</summary>
    public void AfterPresent(VirtualScreen screen)
    {
        if (_waiting.Count == 0) return;
        var batch = _waiting.ToArray();
        _waiting.Clear();
        foreach (var (path, done) in batch) done(screen.SavePng(path, log));
    }
}

using Stickbow.Game;

namespace Stickbow.Desktop.Hosting;

/// <summary>
/// The game built on the thread pool (catalogues, settings, profile, runtime) from before the window
/// opens, which takes as long again and must stay on the main thread. <see cref="Take"/> hands the game
/// over, or throws what building it threw, unchanged: bad data still stops the game with its message
/// and exit code. A game never taken (the window did not open) is closed on disposal.
/// </summary>
internal sealed class BackgroundStartup : IDisposable
{
    private readonly Task<StickbowApp> _build;
    private bool _taken;

    private BackgroundStartup(Task<StickbowApp> build) => _build = build;

    public static BackgroundStartup Begin(Func<StickbowApp> build) => new(Task.Run(build));

    /// <summary>Waits for the game and hands it to the caller, who then owns it.</summary>
    public StickbowApp Take()
    {
        _taken = true;
        return _build.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (_taken) return;
        _taken = true;
        // Nobody plays it: the profile is closed, and a fault of the build has nobody left to tell.
        try { _build.GetAwaiter().GetResult().Dispose(); }
        catch (Exception) { }
    }
}

using Stickbow.Engine;

namespace Stickbow.Game.Online;

/// <summary>
/// Where an online match begins once a link is made: the lobby (or the command line) hands over the
/// connected link and this game's role, and from the next frame the match drives the game's frames
/// until it stops. One match at a time; a new link ends the one before.
/// </summary>
public sealed class OnlineMatchLauncher
{
    private readonly GameRuntime _runtime;

    public OnlineMatchLauncher(GameRuntime runtime, OnlineMatchOptions options)
    {
        _runtime = runtime;
        Options = options;
    }

    public OnlineMatchOptions Options { get; set; }

    /// <summary>The match in progress, or null.</summary>
    public OnlineMatch? Current { get; private set; }

    /// <summary>The replays of the last link launched.</summary>
    public OnlineReplayRecorder? Recorder { get; private set; }

    /// <summary>Raised with each match as it is launched (the replay recorder and tools listen).</summary>
    public event Action<OnlineMatch>? Launched;

    /// <summary>Starts an online match over a link whose handshake is done; the match owns the link from here.</summary>
    public OnlineMatch Launch(IPeerLink link, OnlineRole role)
    {
        Current?.Leave();
        var match = new OnlineMatch(_runtime, link, role, Options);
        match.Stopped += m => { if (Current == m) Current = null; };
        Current = match;
        Recorder = new OnlineReplayRecorder(_runtime, match, Options.ReplayDirectory);
        Launched?.Invoke(match);
        match.Open();
        return match;
    }

    /// <summary>One frame of the game: the match's when one is in progress, else a plain frame.</summary>
    public void Frame(float realDelta)
    {
        if (Current is { } match) match.Tick(realDelta);
        else _runtime.Step(realDelta);
    }
}

using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;

namespace Stickbow.Game.Tests.Online;

/// <summary>
/// Two headless games on two threads (each game's singletons belong to its thread), joined by a link
/// and playing one online match; frames are played on both at once, one frame each per round.
/// </summary>
internal sealed class OnlinePair : IDisposable
{
    private readonly RoundClock? _clock;
    private readonly string _language;
    private readonly (int Width, int Height) _display;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "stickbow-online-" + Guid.NewGuid().ToString("N"));

    public OnlinePair(IPeerLink hostLink, IPeerLink guestLink, Action<HeadlessGame>? prepareHost = null, Action<HeadlessGame>? prepareGuest = null,
        bool pilots = true, int minutes = 1, int inputDelay = 0, RoundClock? clock = null, string language = "en", (int Width, int Height)? display = null)
    {
        _clock = clock;
        _display = display ?? (1280, 720);
        _language = language;
        Host = new HeadlessGameThread(Options("host", 1), "online host");
        Guest = new HeadlessGameThread(Options("guest", 7), "online guest");
        Host.Run(() => Prepare(Host.Game, prepareHost, pilots, minutes, inputDelay));
        Guest.Run(() => Prepare(Guest.Game, prepareGuest, pilots, minutes, inputDelay));
        HostMatch = Host.Run(g => g.App.Services.Online.Launch(hostLink, OnlineRole.Host));
        GuestMatch = Guest.Run(g => g.App.Services.Online.Launch(guestLink, OnlineRole.Guest));
    }

    public HeadlessGameThread Host { get; }
    public HeadlessGameThread Guest { get; }
    public OnlineMatch HostMatch { get; }
    public OnlineMatch GuestMatch { get; }
    public string HostProfile => Path.Combine(_root, "host");
    public string GuestProfile => Path.Combine(_root, "guest");

    /// <summary>Plays a frame on both games at once, <paramref name="rounds"/> times.</summary>
    public void Frames(int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            var a = Host.Post(() => Host.Game.RunFrames(1));
            var b = Guest.Post(() => Guest.Game.RunFrames(1));
            a.Wait();
            b.Wait();
            if (_clock == null) continue;
            _clock.Advance();
            // The reliable layer resends a lost packet on the machine's clock, not the test's: a side
            // held still waits a real millisecond per round for it.
            if (HostMatch.Waiting || GuestMatch.Waiting) Thread.Sleep(1);
        }
    }

    /// <summary>Plays frames on the host alone, as if the guest's game had frozen.</summary>
    public void HostFramesAlone(int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            Host.Run(() => Host.Game.RunFrames(1));
            _clock?.Advance();
        }
    }

    /// <summary>Plays rounds until the condition (read between rounds) holds; false when it never did.</summary>
    public bool FramesUntil(Func<bool> condition, int maxRounds)
    {
        for (var i = 0; i < maxRounds; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    public bool BothOver => HostMatch.Phase == OnlinePhase.Over && GuestMatch.Phase == OnlinePhase.Over;
    public bool BothStopped => HostMatch.Phase == OnlinePhase.Stopped && GuestMatch.Phase == OnlinePhase.Stopped;

    public (int Score1, int Score2, int Head1, int Head2) Scores(HeadlessGameThread side)
        => side.Run(_ => GameController.instance is { } gc ? (gc.score1, gc.score2, gc.headShot1, gc.headShot2) : default);

    public void Dispose()
    {
        Host.Dispose();
        Guest.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    private HeadlessOptions Options(string name, int seed) => new()
    {
        ProfileDirectory = Path.Combine(_root, name),
        Seed = seed,
        RecordSound = false,
        SystemLanguage = _language,
        DisplayResolution = _display,
    };

    private static void Prepare(HeadlessGame game, Action<HeadlessGame>? prepare, bool pilots, int minutes, int inputDelay)
    {
        prepare?.Invoke(game);
        var online = game.App.Services.Online;
        online.Options = new OnlineMatchOptions { InputDelayOverride = inputDelay, ReplayDirectory = online.Options.ReplayDirectory };
        if (LockstepStart.Clock is { } clock) clock.timeMode2Player = minutes;
        if (pilots) AutoplayPilot.Attach(game.Runtime.Scenes.ActiveScene!, online).startsLevels = false;
    }
}

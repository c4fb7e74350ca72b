using Stickbow.Engine;
using Stickbow.Engine.Input;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Replays;

/// <summary>
/// Records every campaign level and two-player match as it is played. At the start (called by the
/// interface at the very point its button starts the match) the random source is reseeded from a
/// seed drawn from it and the starting state is captured; then every frame's input is kept, with a
/// fingerprint of the match every <see cref="ReplayFile.CheckpointFrames"/> frames; when the result
/// panel opens the frame is finished, fingerprinted and the replay saved. A match left for the menus
/// is dropped. In a playback game the recorder only reseeds, with the replay's seed.
/// </summary>
public sealed class MatchRecorder
{
    private readonly GameRuntime _runtime;
    private readonly Func<ReplayStart, ReplayStart> _settings;
    private readonly string _dataHash;
    private readonly int? _playbackSeed;
    private readonly InputFrameWriter _frames = new();
    private readonly List<uint> _checkpoints = new();
    private ReplayFile? _header;
    private string? _outcome;
    private string[] _panels = Array.Empty<string>();
    private bool _recording;

    /// <param name="settings">Fills in the settings that change play (the Christmas gifts, the advert cards).</param>
    /// <param name="playbackSeed">Set in a game that plays a replay back: matches start from this seed and nothing is recorded.</param>
    public MatchRecorder(GameRuntime runtime, ReplayStore? store, string dataHash, Func<ReplayStart, ReplayStart> settings, int? playbackSeed = null)
    {
        _runtime = runtime;
        Store = store;
        _dataHash = dataHash;
        _settings = settings;
        _playbackSeed = playbackSeed;
        if (playbackSeed != null) return;
        runtime.Input.FrameTaken += OnFrameTaken;
        runtime.FrameEnded += OnFrameEnded;
    }

    public ReplayStore? Store { get; }
    /// <summary>The last replay kept this session, for the result panels' "Watch replay".</summary>
    public string? LastSaved { get; private set; }
    /// <summary>The replay as it was saved, so watching it needs no reading back.</summary>
    public ReplayFile? LastReplay { get; private set; }
    public bool IsRecording => _recording;
    /// <summary>This recorder belongs to a game that plays a replay back.</summary>
    public bool IsPlayback => _playbackSeed != null;

    public void MatchStarting(bool campaign, string entry = ReplayFile.FromMainPanel)
    {
        // A fresh physics world from the match's first step: the order Aether finds and solves contacts
        // follows what was made and freed before, which a playback game never saw.
        _runtime.Physics.RestartSimulation();
        if (_playbackSeed is { } seed)
        {
            _runtime.Random.Reseed(seed);
            return;
        }
        if (_runtime.InFrame && !_runtime.AtInputStage)
            _runtime.Log.Warning("replay: a match started outside the input stage of its frame; its replay may not play the same");
        var fresh = unchecked((int)_runtime.Random.NextUInt());
        _runtime.Random.Reseed(fresh);
        var gc = GameController.instance;
        var prefs = _runtime.Preferences;
        var held = new InputFrame();
        _runtime.Input.HeldBeforeFrame(held);
        var startFrame = _runtime.Input.LastFrame.Clone();
        startFrame.Delta = _runtime.Time.UnscaledDeltaTime;
        held.Delta = startFrame.Delta;
        _header = new ReplayFile
        {
            GameVersion = GameBuild.Version,
            DataHash = _dataHash,
            Mode = campaign ? ReplayFile.Campaign : ReplayFile.TwoPlayer,
            Entry = entry,
            StartedAt = _runtime.Clock.Now,
            StartedBetweenFrames = !_runtime.InFrame,
            Clock = _runtime.TimeBeforeFrame,
            Seed = fresh,
            Start = _settings(StartOf(gc, prefs)),
            Session = gc == null ? new ReplaySession() : new ReplaySession
            {
                CountPlay = gc.countPlay,
                CountArrow = gc.countArrow,
                SuperHint = gc.isSpawnSuperHintFire,
                Background = gc.rdBG,
                RatePanelShown = gc.isShowRatePanel,
                BlackListIndex = gc.curBlackBlist,
                GiftCounting = Progression.NoelManager.instance?.isCountGiftFall ?? false,
                GiftFalling = Progression.NoelManager.instance?.isFalling ?? false,
                GiftTime = Progression.NoelManager.instance?.curTime ?? 0,
                GiftWait = Progression.NoelManager.instance?.waitTime ?? 0,
            },
            Profile = prefs is IProfileSnapshotSource source ? source.Snapshot() : new ProfileSnapshot(),
            StartInput = ReplayCodec.Pack(new[] { held, startFrame }),
            FrameCount = 0,
            Frames = "",
            Checkpoints = Array.Empty<uint>(),
            Result = new ReplayResult { Outcome = "", FinalHash = 0 },
        };
        _frames.Clear();
        _checkpoints.Clear();
        _outcome = null;
        EndHash = null;
        EndedWith = null;
        _recording = true;
    }

    /// <summary>The result panel opened: the replay ends with the frame this happened in.</summary>
    public void MatchEnded(string outcome)
    {
        // The match as it stands when the result is decided; what the result panels do next (a gift
        // offered, a chest) depends on the session, not on the match.
        EndHash = MatchStateHash.Of(_runtime);
        EndedWith = outcome;
        if (_recording) _outcome = outcome;
    }

    /// <summary>The match's fingerprint at the moment its result was decided, and the result (also in a playback game).</summary>
    public uint? EndHash { get; private set; }
    public string? EndedWith { get; private set; }

    private void OnFrameTaken(InputFrame frame)
    {
        if (!_recording) return;
        var gc = GameController.instance;
        // Left for the menus (the pause panel's home, the two-player back arrow): nothing to watch.
        if (gc == null || gc.stateGame == StateGame.StartGame || _frames.Count >= InputFrameCodec.DefaultMaxFrames)
        {
            _recording = false;
            _frames.Clear();
            return;
        }
        if (_frames.Count == 0) _panels = ReplayPanels.Open();
        if (_frames.Count % ReplayFile.CheckpointFrames == 0) _checkpoints.Add(MatchStateHash.Of(_runtime));
        _frames.Append(frame);
    }

    // The frame the result panel opened in is the replay's last; its end is the match's final state.
    private void OnFrameEnded()
    {
        if (_recording && _outcome != null) Finish(GameController.instance);
    }

    private void Finish(GameController? gc)
    {
        _recording = false;
        if (_header == null) return;
        var end = EndHash ?? MatchStateHash.Of(_runtime);
        if (_frames.Count % ReplayFile.CheckpointFrames == 0) _checkpoints.Add(end);
        var campaign = _header.IsCampaign;
        var replay = _header with
        {
            FrameCount = _frames.Count,
            Frames = ReplayCodec.Pack(_frames.ToArray()),
            Checkpoints = _checkpoints.ToArray(),
            Panels = _panels,
            Result = new ReplayResult
            {
                Outcome = _outcome ?? "",
                Score = gc == null ? 0 : campaign ? gc.score : gc.score1,
                Score2 = gc == null || campaign ? 0 : gc.score2,
                FinalHash = end,
            },
        };
        _frames.Clear();
        LastReplay = replay;
        LastSaved = Store?.Save(replay);
        if (LastSaved != null) _runtime.Log.Info($"replay kept: {LastSaved}");
    }

    private static ReplayStart StartOf(GameController? gc, IPreferences prefs)
    {
        if (gc == null) return new ReplayStart();
        int At(string key, int index) => prefs.GetIntArray(key) is { } a && index >= 0 && index < a.Length ? a[index] : 0;
        return new ReplayStart
        {
            Level = gc.level,
            Bow = gc.currentBow,
            BowLevel = At(GamePlayVariable.bowLevel, gc.currentBow),
            Outfit = gc.currentOutfit,
            OutfitLevel = At(GamePlayVariable.outfitLevel, gc.currentOutfit),
            Heal = gc.heal,
            Shield = gc.shield,
            ArrowRain = gc.numberMuaTen,
            Control = gc.control,
            Language = gc.language,
        };
    }
}

using Stickbow.Engine.Input;
using Stickbow.Engine.Rendering;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Replays;

/// <summary>
/// Shows a replay in place of the game: its playback game runs on a <see cref="ReplayThread"/>, a
/// recorded frame at a time, paced by the frames' own lengths at the chosen speed, and the legend is
/// drawn over it. The keys: Space or P pause and resume, Right faster, Left slower, S one frame on
/// (and pauses), Escape or Backspace back. A replay made by another version is first played through
/// out of sight, so one that no longer reproduces says so instead of showing another match.
/// </summary>
public sealed class ReplayViewer : IDisposable
{
    private static readonly float[] Speeds = { 0.25f, 0.5f, 1f, 2f, 4f, 8f };
    // A slow machine falls behind rather than running a burst of frames that would stall the window.
    private const int MaxFramesPerShow = 40;
    private const int CheckFramesPerShow = 240;
    private readonly ReplayThread _thread = new();
    private readonly ReplayLegend _legend;
    private readonly DrawList _blank = new() { Background = new Color(0.16f, 0.22f, 0.29f) };
    private readonly (int Width, int Height) _screen;
    private ReplayPlayer? _player;
    private ReplayPlayer? _checking;
    private ReplayFile? _replay;
    private ReplayPlayerOptions? _options;
    private ReplayProblem _problem;
    private string _madeBy = "";
    private int _speed = 2;
    private bool _paused;
    private float _owed;
    private int _marks, _vertexMarks;

    private ReplayViewer(ReplayLegend legend, (int, int) screen)
    {
        _legend = legend;
        _screen = screen;
    }

    public bool Closed { get; private set; }
    public bool Paused => _paused;
    public float Speed => Speeds[_speed];
    public ReplayProblem Problem => _problem;
    public int Position => _player?.Position ?? 0;
    public bool Finished => _checking == null && (_player?.Finished ?? true);
    public bool Checking => _checking != null;
    /// <summary>The frame to show: the playback game's with the legend over it.</summary>
    public DrawList DrawList => _player is { } p ? p.Runtime.Rendering.DrawList : _blank;

    /// <param name="replay">The replay, or null when its file could not be read (the viewer then only says so).</param>
    public static ReplayViewer Open(ReplayFile? replay, ReplayPlayerOptions options, ReplayTexts texts, ITextMeasurer measure)
    {
        var viewer = new ReplayViewer(new ReplayLegend(texts, measure), options.DisplayResolution);
        if (replay == null) viewer._problem = ReplayProblem.Unreadable;
        else viewer.Start(replay, options);
        viewer.Show();
        return viewer;
    }

    /// <summary>One frame of the window: the viewer's keys from <paramref name="controls"/> (already taken for this frame), then as many recorded frames as are due.</summary>
    public void Frame(float realDelta, InputState controls)
    {
        if (controls.GetKeyDown(Key.Escape) || controls.GetKeyDown(Key.Backspace)) { Closed = true; return; }
        if (controls.GetKeyDown(Key.Space) || controls.GetKeyDown(Key.P)) _paused = !_paused;
        if (controls.GetKeyDown(Key.Right)) _speed = Math.Min(_speed + 1, Speeds.Length - 1);
        if (controls.GetKeyDown(Key.Left)) _speed = Math.Max(_speed - 1, 0);
        var once = controls.GetKeyDown(Key.S);
        if (once) { _paused = true; _owed = 0; }
        if (_checking is { } check)
        {
            Check(check);
            Show();
            return;
        }
        if (_player is { } player && !player.Finished)
        {
            if (!_paused) _owed += realDelta * Speed;
            _thread.Run(() =>
            {
                if (once) { player.StepFrame(); return; }
                var n = 0;
                while (!_paused && !player.Finished && n < MaxFramesPerShow && _owed >= player.NextDelta)
                {
                    _owed -= player.NextDelta;
                    player.StepFrame();
                    n++;
                }
                if (n == MaxFramesPerShow) _owed = 0;
            });
            if (player.Problem != ReplayProblem.None) _problem = player.Problem;
            if (player.Finished) _owed = 0;
        }
        Show();
    }

    public void Dispose()
    {
        if (_player is { } p) _thread.Run(p.Dispose);
        if (_checking is { } c) _thread.Run(c.Dispose);
        _player = _checking = null;
        _thread.Dispose();
    }

    private void Start(ReplayFile replay, ReplayPlayerOptions options)
    {
        _madeBy = replay.GameVersion;
        _replay = replay;
        _options = options;
        try
        {
            var p = _thread.Run(() => ReplayPlayer.Start(replay, options));
            // Another build may play it differently: it is played through out of sight before any of it is shown.
            if (p.FromAnotherGame) _checking = p;
            else _player = p;
        }
        catch (ReplayFormatException e)
        {
            options.Log?.Warning("replay: " + e.Message);
            _problem = ReplayProblem.Unreadable;
        }
    }

    private void Check(ReplayPlayer check)
    {
        var done = _thread.Run(() =>
        {
            for (var i = 0; i < CheckFramesPerShow && check.StepFrame(); i++) { }
            return check.Finished;
        });
        if (!done) return;
        var same = check.Problem == ReplayProblem.None;
        _thread.Run(check.Dispose);
        _checking = null;
        if (!same) { _problem = ReplayProblem.OtherVersion; return; }
        _player = _thread.Run(() => ReplayPlayer.Start(_replay!, _options!));
    }

    // Draws the legend over the frame; the frame's own part is kept, so a paused frame takes a fresh legend each time.
    private void Show()
    {
        var list = DrawList;
        if (_player is { } p)
        {
            var built = _thread.Run(() => p.Runtime.Rendering.DrawList);
            if (built.Count < _marks || _player.Position != _shownAt) { _marks = built.Count; _vertexMarks = built.VertexCount; _shownAt = _player.Position; }
            else built.Truncate(_marks, _vertexMarks);
            list = built;
        }
        else list.Clear();
        var w = _player?.Runtime.Screen.Width ?? _screen.Width;
        var h = _player?.Runtime.Screen.Height ?? _screen.Height;
        var progress = _player is { FrameCount: > 0 } q ? q.Position / (float)q.FrameCount : 0f;
        _legend.Draw(list, w, h, _paused || Finished, Speed, progress, Message(), _player == null || _problem != ReplayProblem.None);
    }

    private int _shownAt = -1;

    private string? Message() => _problem switch
    {
        ReplayProblem.OtherVersion => _legend.Texts.otherVersion.Replace("{version}", _madeBy),
        ReplayProblem.DoesNotReplay => _legend.Texts.doesNotReplay,
        ReplayProblem.Unreadable => _legend.Texts.unreadable,
        _ => _checking != null ? _legend.Texts.checking : Finished ? _legend.Texts.ended : null,
    };

}

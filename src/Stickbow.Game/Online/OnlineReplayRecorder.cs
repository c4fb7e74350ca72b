using System.Globalization;
using Stickbow.Engine;

namespace Stickbow.Game.Online;

/// <summary>
/// Keeps every match of an online link as an <see cref="OnlineReplay"/> and writes it to the replays
/// folder when it ends or stops, on both sides, so a match that went out of step leaves both players'
/// records for a bug report. The folder keeps the last <see cref="Keep"/> of them; a folder that cannot
/// be written costs the replay, never the match.
/// </summary>
public sealed class OnlineReplayRecorder
{
    public const int Keep = 20;
    public const string Extension = ".online-replay";
    private readonly GameRuntime _runtime;
    private readonly string? _folder;
    private OnlineReplay? _current;

    public OnlineReplayRecorder(GameRuntime runtime, OnlineMatch match, string? folder)
    {
        _runtime = runtime;
        _folder = folder;
        match.MatchStarted += terms => _current = new OnlineReplay { Terms = terms, Recorder = match.Role };
        match.FramePlayed += (_, first, second) =>
        {
            if (_current == null || _current.First.Count >= OnlineReplay.MaxFrames) return;
            _current.First.Add(first);
            _current.Second.Add(second);
        };
        match.MatchEnded += End;
    }

    /// <summary>The replays of this link so far, the one being recorded last.</summary>
    public List<OnlineReplay> Finished { get; } = new();
    public string? LastWritten { get; private set; }

    private void End(OnlineStop outcome)
    {
        if (_current is not { } replay) return;
        _current = null;
        replay.Outcome = outcome;
        replay.FinalHash = MatchStateHash.Of(_runtime, replay.FrameCount, LockstepStart.Clock?.timePlayCurMode2Player ?? 0);
        Finished.Add(replay);
        if (_folder != null) Write(replay);
    }

    private void Write(OnlineReplay replay)
    {
        var stamp = _runtime.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{stamp}-match{replay.Terms.Number}-{replay.Recorder.ToString().ToLowerInvariant()}{(replay.Outcome == OnlineStop.OutOfStep ? "-out-of-step" : "")}{Extension}";
        var path = Path.Combine(_folder!, name);
        try
        {
            Directory.CreateDirectory(_folder!);
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, replay.ToBytes());
            File.Move(temp, path, overwrite: true);
            LastWritten = path;
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"online replay not kept: cannot write {path} ({e.Message})");
        }
    }

    private void Prune()
    {
        var files = Directory.GetFiles(_folder!, "*" + Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (var i = 0; i < files.Length - Keep; i++) File.Delete(files[i]);
    }
}

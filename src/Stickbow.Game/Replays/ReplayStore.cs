using System.Globalization;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Game.Replays;

/// <summary>
/// The last <see cref="Keep"/> replays in <c>replays/</c> of the profile folder, one file each, named by
/// when the match began so the names sort oldest first. A new one is written beside and moved in, so
/// a crash leaves the old files whole; the oldest beyond the limit are deleted. A folder that cannot
/// be written costs the replays, never the match: it is logged and play goes on.
/// </summary>
public sealed class ReplayStore
{
    public const int Keep = 20;
    public const string FolderName = "replays";
    private const string Extension = ".replay.json";
    private readonly Log _log;
    private int _sequence;

    public ReplayStore(string profileDirectory, Log log)
    {
        Folder = Path.Combine(profileDirectory, FolderName);
        _log = log;
    }

    public string Folder { get; }

    /// <summary>The kept replays, oldest first.</summary>
    public IReadOnlyList<string> List()
    {
        try
        {
            if (!Directory.Exists(Folder)) return Array.Empty<string>();
            var files = Directory.GetFiles(Folder, "*" + Extension);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"replays: cannot list {Folder} ({e.Message})");
            return Array.Empty<string>();
        }
    }

    /// <summary>Writes the replay and trims the folder to the last <see cref="Keep"/>; the path, or null when it could not be written.</summary>
    public string? Save(ReplayFile replay)
    {
        var name = replay.StartedAt.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)
                   + "-" + (++_sequence % 1000).ToString("000", CultureInfo.InvariantCulture) + "-" + replay.Mode + Extension;
        var path = Path.Combine(Folder, name);
        var temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, ReplayCodec.ToJson(replay));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"replays: cannot write {path} ({e.Message}); this match is not kept");
            TryDelete(temporary);
            return null;
        }
        var all = List();
        for (var i = 0; i < all.Count - Keep; i++) TryDelete(all[i]);
        // A game killed while writing leaves its part behind; ours is moved in by now.
        try
        {
            foreach (var part in Directory.GetFiles(Folder, "*" + Extension + ".part")) TryDelete(part);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warning($"replays: cannot list {Folder} ({e.Message})"); }
        return path;
    }

    /// <summary>Reads a replay file.</summary>
    /// <exception cref="ReplayFormatException">It cannot be read or is not a replay this game knows.</exception>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > ReplayCodec.MaxFileBytes) throw new ReplayFormatException($"{path} is {info.Length} bytes, more than a replay can be");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot read {path} ({e.Message})", e);
        }
        return ReplayCodec.FromJson(bytes);
    }

    private void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warning($"replays: cannot delete {path} ({e.Message})"); }
    }
}

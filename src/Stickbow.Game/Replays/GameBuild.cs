using System.Reflection;
using System.Security.Cryptography;
using Stickbow.Game.Data;

namespace Stickbow.Game.Replays;

/// <summary>
/// Which game made a replay: the version with the build's own id (any rebuilt code may play a match
/// differently), and a hash of the data files (tuning changes do too).
/// </summary>
public static class GameBuild
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, string> Hashes = new(StringComparer.Ordinal);

    public static string Version { get; } = MakeVersion();

    /// <summary>SHA-256 of every data file, by name, in hex (first 16 digits).</summary>
    public static string DataHash(string? dataDirectory)
    {
        var dir = Path.GetFullPath(dataDirectory ?? DataFile.DefaultDirectory);
        lock (Gate)
        {
            if (Hashes.TryGetValue(dir, out var known)) return known;
            using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json") : Array.Empty<string>();
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var f in files)
            {
                sha.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(f) + "\n"));
                sha.AppendData(File.ReadAllBytes(f));
            }
            var hash = Convert.ToHexString(sha.GetHashAndReset())[..16].ToLowerInvariant();
            Hashes[dir] = hash;
            return hash;
        }
    }

    private static string MakeVersion()
    {
        var assembly = typeof(GameBuild).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        var plus = version.IndexOf('+');
        if (plus >= 0) version = version[..plus];
        return version + " build " + assembly.ManifestModule.ModuleVersionId.ToString("N")[..8];
    }
}

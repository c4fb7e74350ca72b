using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Stickbow.Game.Online;

/// <summary>
/// What two games must share to play one match in lockstep: the same build and the same data files.
/// A match between two builds would drift apart frame by frame, so the handshake refuses it.
/// </summary>
public sealed record OnlineIdentity(string Version, string DataHash)
{
    /// <summary>The longest version or hash the handshake reads from the other side.</summary>
    public const int MaxFieldLength = 64;

    /// <summary>This build and the data files it loads ("Data" beside the game by default).</summary>
    public static OnlineIdentity ForThisGame(string? dataDirectory = null)
    {
        var dir = dataDirectory ?? Data.DataFile.DefaultDirectory;
        return new OnlineIdentity(BuildVersion(), HashData(dir));
    }

    /// <summary>How a player reads it, in any language: "1.0.0+0123456 #3fa2c1d0", the build and its data.</summary>
    public string Describe() => $"{ShortVersion} #{DataHash}";

    // The build's commit makes the version long; seven digits of it name a build well enough to read.
    private string ShortVersion
    {
        get
        {
            var plus = Version.IndexOf('+');
            return plus < 0 || Version.Length - plus <= 8 ? Version : Version[..(plus + 8)];
        }
    }

    private static string BuildVersion()
    {
        var assembly = typeof(OnlineIdentity).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        return version.Length <= MaxFieldLength ? version : version[..MaxFieldLength];
    }

    /// <summary>
    /// The first eight hex digits of a SHA-256 over every data file, by name. Line ends are counted as
    /// one, so a checkout that turned them into CR LF plays with one that did not.
    /// </summary>
    public static string HashData(string directory)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(directory))
        {
            foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
            {
                sha.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
                var bytes = File.ReadAllBytes(file);
                sha.AppendData(bytes.Where(b => b != (byte)'\r').ToArray());
            }
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset())[..8];
    }
}

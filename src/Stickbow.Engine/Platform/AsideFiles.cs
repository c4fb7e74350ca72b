using System.Globalization;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Platform;

/// <summary>
/// Names for files moved out of the way rather than deleted, so a player (or support) can still
/// recover them: "name.tag-20261201-100000", with a counter when one already exists that second.
/// </summary>
internal static class AsideFiles
{
    public static string FreePath(string path, string tag, IClock clock)
    {
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{path}.{tag}-{stamp}";
        for (var n = 1; File.Exists(candidate); n++)
            candidate = $"{path}.{tag}-{stamp}-{n}";
        return candidate;
    }
}

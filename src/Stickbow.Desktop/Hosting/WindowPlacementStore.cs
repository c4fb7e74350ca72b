using System.Text.Json;
using System.Text.Json.Nodes;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;

namespace Stickbow.Desktop.Hosting;

/// <summary>
/// Keeps the window's placement as the "Window" member of settings.json, next to the game's own
/// settings: reading touches nothing else in the file, saving rewrites only that member.
/// </summary>
internal static class WindowPlacementStore
{
    public const string Member = "Window";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The stored placement, or null when there is none or it does not read (which is logged).</summary>
    public static WindowPlacement? Load(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: DocumentOptions);
            if (root is not JsonObject o || o[Member] is not JsonObject window) return null;
            return window.Deserialize<WindowPlacement>(Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Warning($"settings: the window placement in {path} does not read ({e.Message}); the window opens at its default place");
            return null;
        }
    }

    /// <summary>Writes the placement into the file, keeping every other member; a file that does not read is left alone.</summary>
    public static void Save(string path, WindowPlacement placement, Log log) => JsonSettingsFile.SaveMember(path, Member, placement, log);
}

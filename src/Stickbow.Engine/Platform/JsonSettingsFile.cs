using System.Text.Json;
using System.Text.Json.Nodes;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Platform;

/// <summary>
/// A settings file the player may edit by hand. Whatever happens the game gets a full settings
/// record: members missing from the file keep their defaults, a missing file is written with the
/// defaults so there is something to edit, and a file that does not read is kept aside (never
/// deleted) and replaced by the defaults.
/// </summary>
public static class JsonSettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T Load<T>(string path, Log log, IClock clock) where T : class, new()
        => Load(path, () => new T(), log, clock);

    public static T Load<T>(string path, Func<T> defaults, Log log, IClock clock) where T : class
    {
        var fallback = defaults();
        if (!File.Exists(path))
        {
            log.Info($"settings: {path} not found, writing the defaults");
            TryWrite(path, fallback, log);
            return fallback;
        }

        string problem;
        try
        {
            // Overlaying the file on the serialised defaults gives missing members (also inside
            // nested objects) the defaults of the factory, not just those of the type.
            var file = JsonNode.Parse(File.ReadAllText(path), documentOptions: DocumentOptions);
            if (file is JsonObject overrides && JsonSerializer.SerializeToNode(fallback, Options) is JsonObject merged)
            {
                Overlay(merged, overrides);
                if (merged.Deserialize<T>(Options) is { } loaded) return loaded;
            }
            problem = "the top level is not an object";
        }
        catch (JsonException e) { problem = e.Message; }
        catch (IOException e) { problem = e.Message; }
        catch (UnauthorizedAccessException e) { problem = e.Message; }

        var aside = AsideFiles.FreePath(path, "bad", clock);
        try
        {
            File.Move(path, aside);
            log.Warning($"settings: {path} could not be read ({problem}); kept it as {aside} and wrote the defaults");
            TryWrite(path, fallback, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: {path} could not be read ({problem}) nor moved aside ({e.Message}); using the defaults");
        }
        return fallback;
    }

    /// <summary>
    /// Writes one member of the file (an object the game keeps up to date, such as the window's
    /// placement), keeping every other member as the player left it; a file that does not read is
    /// left alone. Written beside and moved over, so a crash mid-write never leaves half a file.
    /// </summary>
    public static void SaveMember<T>(string path, string member, T value, Log log)
    {
        try
        {
            JsonObject root;
            if (File.Exists(path))
            {
                if (JsonNode.Parse(File.ReadAllText(path), documentOptions: DocumentOptions) is not JsonObject existing) return;
                root = existing;
            }
            else root = new JsonObject();
            root[member] = JsonSerializer.SerializeToNode(value, Options);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            var temp = Path.Combine(dir, Path.GetFileName(path) + ".tmp");
            File.WriteAllText(temp, root.ToJsonString(Options));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: could not save \"{member}\" to {path} ({e.Message})");
        }
    }

    private static void Overlay(JsonObject target, JsonObject source)
    {
        foreach (var (name, value) in source.ToArray())
        {
            if (value is JsonObject nested && target[name] is JsonObject existing)
            {
                Overlay(existing, nested);
                continue;
            }
            source.Remove(name);
            target[name] = value;
        }
    }

    private static void TryWrite<T>(string path, T settings, Log log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllText(path, JsonSerializer.Serialize(settings, Options) + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: could not write the defaults to {path} ({e.Message})");
        }
    }
}

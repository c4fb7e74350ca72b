using System.Text.Json;

namespace Stickbow.Game.Data;

/// <summary>Opens one designer data file and hands back its root object for validated reading.</summary>
public static class DataFile
{
    // Designers edit these by hand: let them keep comments and a trailing comma.
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The folder the shipped data is copied to beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>
    /// Reads and parses <paramref name="fileName"/> in <paramref name="directory"/>. The root must be a
    /// JSON object. Missing, unreadable and malformed files throw <see cref="DataLoadException"/>.
    /// </summary>
    public static DataNode Open(string directory, string fileName)
    {
        var path = Path.Combine(directory, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataLoadException(fileName, null, null, $"file not found in {directory}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataLoadException(fileName, null, null, $"cannot be read: {e.Message}", e);
        }
        return Parse(fileName, text);
    }

    /// <summary>Parses data text already in memory; <paramref name="fileName"/> is used in messages only.</summary>
    public static DataNode Parse(string fileName, string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" near line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
            throw new DataLoadException(fileName, null, null, $"malformed JSON{where}", e);
        }
        if (root.ValueKind != JsonValueKind.Object)
            throw new DataLoadException(fileName, null, null, "must hold a JSON object at the top level");
        return new DataNode(fileName, root, null, "");
    }
}

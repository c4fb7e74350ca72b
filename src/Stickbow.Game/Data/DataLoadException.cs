namespace Stickbow.Game.Data;

/// <summary>
/// Bad designer data found at start-up. The message names the file, the entry and the field, so the
/// designer can go straight to the line: <c>bows.json: entry 12 ("Frost Fang"): field "maxForce": must be greater than 0</c>.
/// </summary>
public sealed class DataLoadException : Exception
{
    public DataLoadException(string file, string? entry, string? field, string problem, Exception? inner = null)
        : base(Format(file, entry, field, problem), inner)
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>The entry as written in the message, e.g. <c>entry 12 ("Frost Fang")</c>; null for file-level problems.</summary>
    public string? Entry { get; }

    /// <summary>The field path, e.g. <c>look.limbColor</c>; null when the problem is not about one field.</summary>
    public string? Field { get; }

    public string Problem { get; }

    private static string Format(string file, string? entry, string? field, string problem)
    {
        var parts = new List<string> { file };
        if (entry is not null) parts.Add(entry);
        if (field is not null) parts.Add($"field \"{field}\"");
        parts.Add(problem);
        return string.Join(": ", parts);
    }
}

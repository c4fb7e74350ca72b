/*
 * Gives a test its own copy of the shipped JSON files, which it can damage without touching the
 * real ones. Edit reads a file, changes one node and writes the file back, while Read and Write
 * let a test make larger changes itself. Disposing the fixture deletes the copy.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Stickbow.Game.Data;

namespace Stickbow.Game.Tests.Data;

/// <summary>A temporary copy of the shipped data folder that a test may break.</summary>
internal sealed class DataFixture : IDisposable
{
    public DataFixture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "stickbow-data-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        foreach (var file in System.IO.Directory.GetFiles(DataFile.DefaultDirectory, "*.json"))
            File.Copy(file, Path.Combine(Directory, Path.GetFileName(file)));
    }

    public string Directory { get; }

    /// <summary>Sets (or, with a null value, removes) the value at a slash path such as "bows/12/look/limbColor".</summary>
    public void Edit(string file, string path, string? json)
    {
        var root = Read(file);
        var segments = path.Split('/');
        // Walks to the parent of the target, where a numeric segment is an array index:
        // "bows/12/look/limbColor" stops at the look of bow 12 and leaves "limbColor" as the last
        // segment.
        var parent = segments[..^1].Aggregate(root, (node, s) => int.TryParse(s, out var i) ? node[i]! : node[s]!);
        var last = segments[^1];
        var value = json is null ? null : JsonNode.Parse(json);
        // Removing from an array closes the gap, so later entries move down by one and the count
        // drops.
        if (parent is JsonArray array)
        {
            if (json is null) array.RemoveAt(int.Parse(last));
            else array[int.Parse(last)] = value;
        }
        else if (json is null) parent.AsObject().Remove(last);
        else parent[last] = value;
        Write(file, root);
    }

    /// <summary>
    /// Comments are skipped on reading, since the parser rejects them by default. A file written
    /// back has therefore lost them.
    /// </summary>
    public JsonNode Read(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Directory, file)), null,
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    public void Write(string file, JsonNode root) => File.WriteAllText(Path.Combine(Directory, file), root.ToJsonString());

    public void WriteText(string file, string text) => File.WriteAllText(Path.Combine(Directory, file), text);

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}

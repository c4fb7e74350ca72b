using System.Globalization;
using System.Text.Json;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Data;

/// <summary>
/// A JSON object of a data file read field by field. Every accessor validates as it reads and throws a
/// <see cref="DataLoadException"/> naming the file, the entry and the field path, so each catalogue
/// reader states its rules once (<c>node.Float("maxForce", 0.5f, 20)</c>) and gets uniform messages.
/// Call <see cref="RejectUnknownFields"/> after reading an object to catch misspelt optional fields.
/// </summary>
public sealed class DataNode
{
    private readonly JsonElement _element;
    private readonly DataEntry? _entry;
    private readonly string _prefix;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    internal DataNode(string file, JsonElement element, DataEntry? entry, string prefix)
    {
        File = file;
        _element = element;
        _entry = entry;
        _prefix = prefix;
    }

    public string File { get; }

    /// <summary>Position of the list entry this object belongs to; −1 outside any list.</summary>
    public int Index => _entry?.Index ?? -1;

    /// <summary>How messages name the list entry this object belongs to ("entry 3 (\"day4\")"); null outside any list.</summary>
    public string? EntryLabel => _entry?.Label;

    public bool Has(string field) => _element.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>Reads the required "name" field and labels the entry with it in later messages.</summary>
    public string Name(string field = "name")
    {
        var name = String(field);
        if (_entry is not null) _entry.Name = name;
        return name;
    }

    public string String(string field)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.String) throw Error(field, "must be a text");
        var s = v.GetString() ?? "";
        if (s.Trim().Length == 0) throw Error(field, "must not be empty");
        return s;
    }

    public bool Bool(string field)
    {
        var v = Get(field);
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(field, "must be true or false"),
        };
    }

    /// <summary>A number in [min, max].</summary>
    public float Float(string field, float min, float max)
    {
        var f = Number(field);
        if (f < min || f > max) throw Error(field, $"must be between {Show(min)} and {Show(max)}");
        return f;
    }

    /// <summary>A number in (0, max].</summary>
    public float Positive(string field, float max)
    {
        var f = Number(field);
        if (f <= 0) throw Error(field, "must be greater than 0");
        if (f > max) throw Error(field, $"must be at most {Show(max)}");
        return f;
    }

    public int Int(string field, int min, int max)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) throw Error(field, "must be a whole number");
        if (i < min || i > max) throw Error(field, $"must be between {min} and {max}");
        return i;
    }

    /// <summary>One of the names of <typeparamref name="T"/>, written in lower camel case ("doubleTogether").</summary>
    public T Choice<T>(string field) where T : struct, Enum
    {
        var text = String(field);
        foreach (var value in Enum.GetValues<T>())
            if (CamelName(value) == text) return value;
        var allowed = string.Join(", ", Enum.GetValues<T>().Select(v => $"\"{CamelName(v)}\""));
        throw Error(field, $"must be one of {allowed}");
    }

    /// <summary>A colour written "#rrggbb" or "#rrggbbaa".</summary>
    public Color Color(string field)
    {
        var text = String(field);
        if (!text.StartsWith('#') || !Engine.Rendering.Color.TryParseHex(text, out var c))
            throw Error(field, $"\"{text}\" is not a colour (write #rrggbb or #rrggbbaa)");
        return c;
    }

    public Color? OptionalColor(string field) => Has(field) ? Color(field) : MarkRead(field, (Color?)null);

    public DataNode Object(string field)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Object) throw Error(field, "must be an object");
        return new DataNode(File, v, _entry, _prefix + field + ".");
    }

    /// <summary>A list of at least <paramref name="minCount"/> non-empty texts.</summary>
    public IReadOnlyList<string> Strings(string field, int minCount = 1)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Array) throw Error(field, "must be a list");
        var result = new List<string>(v.GetArrayLength());
        foreach (var item in v.EnumerateArray())
        {
            var s = item.ValueKind == JsonValueKind.String ? item.GetString() ?? "" : null;
            if (s is null) throw Error($"{field}[{result.Count}]", "must be a text");
            if (s.Trim().Length == 0) throw Error($"{field}[{result.Count}]", "must not be empty");
            result.Add(s);
        }
        if (result.Count < minCount) throw Error(field, $"must hold at least {minCount} entries, found {result.Count}");
        return result.AsReadOnly();
    }

    /// <summary>A list of exactly <paramref name="count"/> whole numbers, each in [min, max].</summary>
    public IReadOnlyList<int> Ints(string field, int count, int min, int max)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Array) throw Error(field, "must be a list");
        if (v.GetArrayLength() != count) throw Error(field, $"must hold {count} entries, found {v.GetArrayLength()}");
        var result = new List<int>(count);
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var i)) throw Error($"{field}[{result.Count}]", "must be a whole number");
            if (i < min || i > max) throw Error($"{field}[{result.Count}]", $"must be between {min} and {max}");
            result.Add(i);
        }
        return result.AsReadOnly();
    }

    /// <summary>The list of objects under <paramref name="field"/>, each labelled by its position in messages.</summary>
    public IReadOnlyList<DataNode> Entries(string field, int? expectedCount = null)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Array) throw Error(field, "must be a list");
        var count = v.GetArrayLength();
        if (expectedCount is { } n && count != n) throw Error(field, $"must hold {n} entries, found {count}");
        var result = new List<DataNode>(count);
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var entry = new DataEntry(i);
            if (item.ValueKind != JsonValueKind.Object)
                throw new DataLoadException(File, entry.Label, null, "must be an object");
            result.Add(new DataNode(File, item, entry, ""));
            i++;
        }
        return result;
    }

    /// <summary>Fails on the first field of this object that no accessor has read (usually a typo).</summary>
    public void RejectUnknownFields()
    {
        foreach (var p in _element.EnumerateObject())
            if (!_read.Contains(p.Name)) throw Error(p.Name, "is not a known field");
    }

    /// <summary>An error about one field of this object, for rules the accessors cannot express.</summary>
    public DataLoadException Error(string field, string problem) =>
        new(File, _entry?.Label, _prefix + field, problem);

    /// <summary>An error about this entry as a whole.</summary>
    public DataLoadException Error(string problem) =>
        new(File, _entry?.Label, _prefix.Length > 0 ? _prefix.TrimEnd('.') : null, problem);

    private JsonElement Get(string field)
    {
        _read.Add(field);
        if (!_element.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null)
            throw Error(field, "is required");
        return v;
    }

    private float Number(string field)
    {
        var v = Get(field);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || Math.Abs(d) > float.MaxValue)
            throw Error(field, "must be a number");
        return (float)d;
    }

    private TValue MarkRead<TValue>(string field, TValue value)
    {
        _read.Add(field);
        return value;
    }

    /// <summary>How the data files write an enum value: its name in lower camel case.</summary>
    internal static string CamelName<T>(T value) where T : struct, Enum
    {
        var name = value.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static string Show(float f) => f.ToString(CultureInfo.InvariantCulture);
}

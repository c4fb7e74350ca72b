namespace Stickbow.Game.Data;

/// <summary>One element of a data list; shared by the nested objects of that element so every message names it.</summary>
internal sealed class DataEntry(int index)
{
    public int Index { get; } = index;

    public string? Name { get; set; }

    public string Label => Name is null ? $"entry {Index}" : $"entry {Index} (\"{Name}\")";
}

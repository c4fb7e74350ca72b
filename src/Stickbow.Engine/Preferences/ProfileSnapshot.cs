namespace Stickbow.Engine.Preferences;

/// <summary>
/// Every value of a profile at one moment, by kind, in plain form (obscured ints as their verified
/// value, to be signed again by the profile they are written into). A replay carries one so that it
/// plays on exactly the profile its match began with.
/// </summary>
public sealed record ProfileSnapshot
{
    public SortedDictionary<string, int> Ints { get; init; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, float> Floats { get; init; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, string> Strings { get; init; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int[]> IntArrays { get; init; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Obscured { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Writes every value into <paramref name="target"/>, as one write where the profile allows.</summary>
    public void WriteTo(IPreferences target) => target.WriteAtomically(() =>
    {
        foreach (var (k, v) in Ints) target.SetInt(k, v);
        foreach (var (k, v) in Floats) if (float.IsFinite(v)) target.SetFloat(k, v);
        foreach (var (k, v) in Strings) if (v != null) target.SetString(k, v);
        foreach (var (k, v) in IntArrays) if (v != null) target.SetIntArray(k, v);
        foreach (var (k, v) in Obscured) target.SetObscuredInt(k, v);
    });
}

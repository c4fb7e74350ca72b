using System.Globalization;
using System.Text.Json;

namespace Stickbow.Game.Services.Cloud;

/// <summary>The remote settings as the game reads them: the local defaults, overlaid by the last activated fetch.</summary>
public sealed class RemoteConfig
{
    private readonly Dictionary<string, object> _defaults = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, JsonElement> _fetched = new Dictionary<string, JsonElement>();

    public IReadOnlyDictionary<string, object> Defaults => _defaults;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = value;
    }

    public void Activate(IReadOnlyDictionary<string, JsonElement> values) => _fetched = values;

    /// <summary>A whole number from the fetch (a JSON number or a numeric string), else from the defaults.</summary>
    public bool TryGetWholeNumber(string key, out long value)
    {
        value = 0;
        if (_fetched.TryGetValue(key, out var element))
        {
            return element.ValueKind switch
            {
                JsonValueKind.Number => element.TryGetInt64(out value),
                JsonValueKind.String => long.TryParse(element.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
                _ => false,
            };
        }
        if (_defaults.TryGetValue(key, out var local) && local is int or long)
        {
            value = Convert.ToInt64(local, CultureInfo.InvariantCulture);
            return true;
        }
        return false;
    }
}

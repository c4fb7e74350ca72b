using Stickbow.Game.Core;

namespace Stickbow.Game.Data;

/// <summary>
/// A catalogue item's name in each interface language. English is the entry's own "name" (the one
/// data messages and logs use); the others come from its "names" block.
/// </summary>
public sealed record LocalisedName
{
    public required string English { get; init; }
    public required string Russian { get; init; }
    public required string German { get; init; }

    /// <summary>The name a player of <paramref name="language"/> reads; an unknown value reads as English.</summary>
    public string In(TypeLanguage language) => language switch
    {
        TypeLanguage.Russian => Russian,
        TypeLanguage.German => German,
        _ => English,
    };

    /// <summary>
    /// Reads the "names" block beside an entry's English name: { "russian": "…", "german": "…" }.
    /// A name that only repeats the English one is allowed (many loanwords are the same in German).
    /// </summary>
    internal static LocalisedName Read(DataNode entry, string english)
    {
        var n = entry.Object("names");
        var name = new LocalisedName
        {
            English = english,
            Russian = n.String(DataNode.CamelName(TypeLanguage.Russian)),
            German = n.String(DataNode.CamelName(TypeLanguage.German)),
        };
        n.RejectUnknownFields();
        return name;
    }
}

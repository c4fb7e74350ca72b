using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Localisation;

/// <summary>All interface languages, in the order English, Russian, German; a language value is a position in the list.</summary>
public sealed record ScriptableObjectLanguage
{
    public required IReadOnlyList<Language> listLanguages { get; init; }

    /// <summary>
    /// The words of the language stored in the profile. A value outside the list (a hand-edited or
    /// damaged profile) reads as English rather than stopping the game.
    /// </summary>
    public ContentLanguage For(int language) =>
        listLanguages[language >= 0 && language < listLanguages.Count ? language : (int)TypeLanguage.English].contentLanguages;
}

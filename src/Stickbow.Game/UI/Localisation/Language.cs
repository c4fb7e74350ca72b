using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Localisation;

/// <summary>One language of the interface; <see cref="typeLanguage"/> only names it, the list position selects it.</summary>
public sealed record Language
{
    public required TypeLanguage typeLanguage { get; init; }
    public required ContentLanguage contentLanguages { get; init; }
}

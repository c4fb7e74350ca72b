namespace Stickbow.Game.Items.Skins;

/// <summary>One row of the outfit-to-skin table.</summary>
public sealed record TarselCharacterEntity(int indexOutFix, int indexTarselCharacter);

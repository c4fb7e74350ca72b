/*
 * Numbers the three interface languages; BowData.NameIn selects names by it.
 */
namespace Stickbow.Game.Core;

public enum TypeLanguage { English = 0, Russian = 1, German = 2 }

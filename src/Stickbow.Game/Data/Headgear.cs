namespace Stickbow.Game.Data;

/// <summary>What an outfit puts on the fighter's head.</summary>
public enum Headgear
{
    None,
    Helmet,
    Hat,
    Hood,
}

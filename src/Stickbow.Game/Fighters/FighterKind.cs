namespace Stickbow.Game.Fighters;

/// <summary>Which controller a fighter template puts on the rig.</summary>
public enum FighterKind
{
    Player,
    Enemy,
    Boss,
}

namespace Stickbow.Game.Core;

/// <summary>Endless is the campaign; PvP the two-player match.</summary>
public enum Mode { Endless = 0, PvP = 1 }

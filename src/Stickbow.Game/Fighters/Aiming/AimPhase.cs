namespace Stickbow.Game.Fighters.Aiming;

/// <summary>Where a keyboard or pad draw is this frame, like a finger's touch phase.</summary>
public enum AimPhase { None, Began, Held, Ended }

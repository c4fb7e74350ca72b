namespace Stickbow.Game.Core;

/// <summary>Where the game goes once it has loaded: the menus, or straight into a match (demos, screenshots).</summary>
public enum StartMode { Menu, Campaign, TwoPlayer }

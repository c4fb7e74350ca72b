namespace Stickbow.Game.Core;

/// <summary>Idle counts down; Open is ready to take.</summary>
public enum StateGift { Idle = 0, Open = 1 }

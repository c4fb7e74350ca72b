namespace Stickbow.Game.Core;

/// <summary>The side a fighter shoots toward.</summary>
public enum DirectionFire { Left = 0, Right = 1 }

namespace Stickbow.Game.UI.Focus;

/// <summary>One step of keyboard or pad walking through a panel.</summary>
public enum FocusNav { None, Up, Down, Left, Right, Next, Previous }

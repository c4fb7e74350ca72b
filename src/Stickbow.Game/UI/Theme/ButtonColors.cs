using Stickbow.Engine.Rendering;

namespace Stickbow.Game.UI.Theme;

/// <summary>A button's face gradient (top, bottom) and the lip drawn under it.</summary>
public readonly record struct ButtonColors(Color Top, Color Bottom, Color Lip);

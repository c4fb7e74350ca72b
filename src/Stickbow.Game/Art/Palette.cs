/*
 * Holds the shared colours that the art classes draw with, each parsed from its hex string once,
 * when the class is initialised. Lighter, darker and see-through shades are made from them at the
 * point of use, so changing a value here also shifts its derived shades.
 */
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The game's colours: one theme for the whole interface.</summary>
public static class Palette
{
    /// <summary>
    /// Drawn first and slightly larger beneath a coloured shape, it shows as that shape's outline.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#1d2b3a");
    public static readonly Color InkSoft = Color.FromHex("#34495e");
    public static readonly Color Cream = Color.FromHex("#fff6e0");
    public static readonly Color Gold = Color.FromHex("#ffb938");
    public static readonly Color GoldLight = Color.FromHex("#ffe08a");
    public static readonly Color GoldDark = Color.FromHex("#d98a0b");
    public static readonly Color SkyDeep = Color.FromHex("#3a7bd5");
    public static readonly Color SkyLight = Color.FromHex("#8fd3f4");
    public static readonly Color Grass = Color.FromHex("#5d9e3e");
    public static readonly Color Red = Color.FromHex("#e74c3c");
    public static readonly Color Green = Color.FromHex("#2ecc71");
    public static readonly Color Blue = Color.FromHex("#3498db");
    public static readonly Color Wood = Color.FromHex("#8a5a34");
    public static readonly Color WoodDark = Color.FromHex("#5e3b1f");
    public static readonly Color Steel = Color.FromHex("#bdc3c7");
    public static readonly Color Stick = Color.FromHex("#222831");
}

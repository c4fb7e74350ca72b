/*
 * Holds the shared colours that the widget builders read, mixing palette entries with a few fixed
 * shades. A change here reaches each widget that uses the entry.
 */
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;

namespace Stickbow.Game.UI.Theme;

/// <summary>The interface's colours, drawn from the game palette so menus and field agree.</summary>
public static class UiColors
{
    public static readonly Color PanelFace = Palette.Cream;
    public static readonly Color PanelFaceBottom = Color.FromHex("#f3e2bd");
    public static readonly Color PanelEdge = Palette.Ink;
    /// <summary>
    /// Partly transparent, so a dimmed screen still shows through beneath a modal panel.
    /// </summary>
    public static readonly Color Shade = Palette.Ink.WithAlpha(0.55f);
    public static readonly Color Text = Palette.Ink;
    public static readonly Color TextLight = Palette.Cream;
    public static readonly Color Muted = Palette.InkSoft;

    /// <summary>
    /// The arguments go shine, face, lip: UiKit paints the second as the solid face, lays the first
    /// over it half-transparent and uses the third for the base below.
    /// </summary>
    public static readonly ButtonColors Play = new(Color.FromHex("#5fd35a"), Color.FromHex("#2f9e3a"), Color.FromHex("#1f6e2a"));
    public static readonly ButtonColors Action = new(Color.FromHex("#52b6f5"), Color.FromHex("#2a7fd4"), Color.FromHex("#1b5596"));
    public static readonly ButtonColors Reward = new(Palette.GoldLight, Palette.Gold, Palette.GoldDark);
    public static readonly ButtonColors Danger = new(Color.FromHex("#ff7a6b"), Palette.Red, Color.FromHex("#a93226"));
    public static readonly ButtonColors Plain = new(Color.FromHex("#fffaf0"), Color.FromHex("#e8d9b8"), Color.FromHex("#b59c6d"));
    /// <summary>
    /// Its lip is the same ink as PanelEdge, so lip and outline merge into one dark rim.
    /// </summary>
    public static readonly ButtonColors Dark = new(Color.FromHex("#4c6680"), Palette.InkSoft, Palette.Ink);
}

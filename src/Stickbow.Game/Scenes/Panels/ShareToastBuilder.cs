using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Services;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The screenshot share and its toast: an ink pill with a camera mark and one line (the caption, then
/// the folder in gold), along the bottom edge under the result panels, so their buttons stay in view.
/// </summary>
public static class ShareToastBuilder
{
    public static ShareScreenShot Build(GameObject root, ScriptableObjectLanguage? languages, string folder)
    {
        var holder = root.CreateUiChild("ShareToast", new Vector2(980, 54)).Pin(new Vector2(0.5f, 0), new Vector2(0, 33));
        var share = holder.GameObject.AddComponent(new ShareScreenShot { languages = languages, folder = folder });

        var (toast, caption) = NoticePill.Build(holder, "Toast", "Camera", CameraMark(), 42, 10, "Screenshot saved to", new Vector2(900, 40));
        share.toast = toast;
        share.caption = caption;
        return share;
    }

    /// <summary>A gold disc with an ink camera: body, lens and flash.</summary>
    private static VectorSprite CameraMark()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.5f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.42f, Palette.Gold);
        s.Box(new Vector2(0, -0.03f), new Vector2(0.52f, 0.34f), Palette.Ink);
        s.Box(new Vector2(-0.1f, 0.17f), new Vector2(0.16f, 0.08f), Palette.Ink);
        s.Circle(new Vector2(0, -0.03f), 0.11f, Palette.Cream);
        s.Circle(new Vector2(0, -0.03f), 0.06f, Palette.Ink);
        return s;
    }
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The "progress is not being saved" badge: an ink pill with a red warning mark, centred low on the screen, above the main panel's level and score pills and clear of the item buttons, over every panel.</summary>
public static class SaveNoticeBuilder
{
    public static SaveNotice Build(GameObject root, ScriptableObjectLanguage? languages)
    {
        var holder = root.CreateUiChild("SaveNotice", new Vector2(470, 60)).Pin(new Vector2(0.5f, 0), new Vector2(0, 122));
        var notice = holder.GameObject.AddComponent(new SaveNotice { languages = languages });

        var (badge, caption) = NoticePill.Build(holder, "Badge", "Warning", WarningMark(), 44, 12, "Progress is not being saved", new Vector2(390, 44));
        notice.badge = badge;
        notice.caption = caption;
        return notice;
    }

    /// <summary>A red disc with a cream exclamation mark.</summary>
    private static VectorSprite WarningMark()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.5f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.42f, Palette.Red);
        s.Capsule(new Vector2(0, 0.22f), new Vector2(0, -0.04f), 0.13f, Palette.Cream);
        s.Circle(new Vector2(0, -0.22f), 0.075f, Palette.Cream);
        return s;
    }
}

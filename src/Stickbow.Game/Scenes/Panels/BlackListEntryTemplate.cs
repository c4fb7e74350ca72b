using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// One wanted poster: a sheet of old paper pinned up, the boss's portrait in its outfit with its bow,
/// the stamp that lands on it once the boss is beaten, and the boss's name. The first child is the
/// sheet that slides in; in it come the portrait, the bow, the stamp in its holder and the name.
/// </summary>
public sealed class BlackListEntryTemplate() : Template("ContentBlackList")
{
    public static readonly Vector2 Size = new(180, 262);
    private static readonly Color Paper = Color.FromHex("#f4e3bb");
    private static readonly Color PaperEdge = Color.FromHex("#a9855a");

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Rect().SizeDelta = Size;
        var entry = root.AddComponent<BlackListUI>();
        entry.audio = root.AddComponent<AudioSource>();

        var sheet = root.CreateUiChild("Slide").Stretch();
        sheet.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 10, Color = Paper, OutlineColor = PaperEdge, OutlineWidth = 4, RaycastTarget = false });

        var frame = sheet.CreateUiChild("Figure", new Vector2(148, 148));
        frame.AnchoredPosition = new Vector2(0, 36);
        entry.figure = frame.GameObject.AddComponent(new Image { RaycastTarget = false });

        var bow = sheet.CreateUiChild("Bow", new Vector2(86, 86));
        bow.AnchoredPosition = new Vector2(50, -14);
        entry.bow = bow.GameObject.AddComponent(new Image { RaycastTarget = false });

        var holder = sheet.CreateUiChild("DefeatHolder").Stretch();
        var stamp = holder.CreateUiChild("Defeat", new Vector2(160, 160));
        stamp.AnchoredPosition = new Vector2(0, 20);
        stamp.Transform.LocalRotation = -16f;
        stamp.GameObject.AddComponent(new Image { Sprite = RewardIcons.Stamp(), RaycastTarget = false });
        entry.defeatRect = stamp.Transform;

        var name = sheet.CreateUiChild("Name", new Vector2(166, 44));
        name.AnchoredPosition = new Vector2(0, -96);
        name.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 8, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        entry.nameLabel = UiKit.Label(name.GameObject, "Text", "", UiFonts.Small, Palette.Cream, new Vector2(156, 38));

        // The pin the sheet hangs from.
        var pin = sheet.CreateUiChild("Pin", new Vector2(22, 22)).Pin(new Vector2(0.5f, 1), new Vector2(0, 8));
        pin.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Red, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        return root;
    }
}

/*
 * Places a countdown chest button in the given column and hands its live parts to the UIManager:
 * the button, the ready overlay, the animator and the time label. The shut icon and the open-chest
 * overlay share one button, and two looping timelines on a single animator move them, one rocking
 * the icon and one scaling the overlay. Everything starts in the waiting state: button disabled,
 * overlay hidden, idle timeline as the default.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The main panel's gift chest: a round button holding the chest, which rocks now and then while it
/// counts down and bounces open over turning rays once ready, and its countdown label under it.
/// </summary>
public static class GiftChestBuilder
{
    public static void Build(GameObject column, UIManager ui, Vector2 at)
    {
        var b = UiKit.RoundButton(column, "DailyGift", 100, UiColors.Plain, RewardIcons.Chest(open: false), at).OnClick(ui.PressedGiftBtnMainPanel);
        var icon = b.Icon!;
        icon.RectTransform.SizeDelta = new Vector2(70, 70);
        b.Button.Interactable = false;
        ui.giftMainPanel = b.Button;

        var ready = b.Face.GameObject.CreateUiChild("Ready", new Vector2(150, 150));
        UiKit.Picture(ready.GameObject, "Rays", Decor.Rays(12, 0.18f, Palette.GoldLight.WithAlpha(0.7f)), new Vector2(150, 150));
        // The rays are the overlay's first child, so index 0 finds them only while nothing is
        // added before them. Spinning them alone keeps the open chest upright.
        PanelMotion.Spin(ready.Transform.GetChild(0).GameObject, 50f);
        // Covers the shut chest under the open one.
        var disc = ready.CreateUiChild("Disc", new Vector2(84, 84));
        disc.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = UiColors.Plain.Bottom, RaycastTarget = false });
        UiKit.Picture(ready.GameObject, "Open", RewardIcons.Chest(open: true), new Vector2(78, 78));
        ready.GameObject.SetActive(false);
        ui.giftReadyMainPanel = ready.GameObject;

        var it = icon.Transform;
        var rt = ready.Transform;
        // The icon rests at 0 until 2.4 s, rocks through 8, -8 and 5, and is back at 0 at 3 s, so
        // the loop joins without a jump.
        var idle = new Timeline(UIManager.ChestIdle, 3f, loop: true).Float(a => it.LocalRotation = a,
            new Keyframe<float>(0f, 0f), new Keyframe<float>(2.4f, 0f), new Keyframe<float>(2.55f, 8f),
            new Keyframe<float>(2.7f, -8f), new Keyframe<float>(2.85f, 5f), new Keyframe<float>(3f, 0f));
        var bounce = new Timeline(UIManager.ChestReady, 0.9f, loop: true).Vector(v => rt.LocalScale = v,
            new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(0.45f, new Vector2(1.12f)), new Keyframe<Vector2>(0.9f, Vector2.One));
        var anim = PanelMotion.Play(b.GameObject, idle);
        // Both timelines sit on the same animator, so switching state means playing the other one
        // by its name.
        anim.AddTimeline(bounce);
        anim.DefaultTimeline = UIManager.ChestIdle;
        ui.giftAnimMainPanel = anim;

        var pill = column.CreateUiChild("TimeGift", new Vector2(100, 32));
        pill.AnchoredPosition = at + new Vector2(0, -44);
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 17, Color = Palette.Ink.WithAlpha(0.85f), OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        ui.timeGiftTxt = UiKit.Label(pill.GameObject, "Text", "05 00", UiFonts.Small, Palette.Cream, new Vector2(96, 30));
    }
}

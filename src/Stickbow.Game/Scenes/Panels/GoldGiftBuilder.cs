/*
 * Builds a hidden full-screen pop-up and stores its screen, rays and amount label on the
 * UIManager. One timeline on the screen object scales the coin and the amount, then at its last
 * moment calls End on the EndAnimation component, which holds the same amount label. The rays turn
 * by a separate motion of their own.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Panels;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The gold-gift pop-up: a coin bursts in over turning rays with its amount; when the animation ends the gold arrives.</summary>
public static class GoldGiftBuilder
{
    /// <summary>
    /// Sets the timeline's length, the coin's last keyframe and the time of the End event together.
    /// It has to stay above 1.3, the time of the coin's previous keyframe, to keep the keyframes in
    /// order.
    /// </summary>
    public const float Seconds = 1.6f;

    public static void Build(GameObject root, UIManager ui)
    {
        var screen = root.CreateUiChild("EffectGoldGiftPanel").Stretch();
        screen.GameObject.SetActive(false);
        ui.EffectGoldGiftPanel = screen.GameObject;
        UiKit.Shade(screen.GameObject, "Shade");

        var rays = screen.CreateUiChild("EffectGoldGoldGift", new Vector2(520, 520));
        rays.AnchoredPosition = new Vector2(0, 30);
        UiKit.Picture(rays.GameObject, "Rays", Decor.Rays(16, 0.12f, Palette.GoldLight.WithAlpha(0.4f)).Circle(Vector2.Zero, 0.22f, Palette.GoldLight.WithAlpha(0.3f)), new Vector2(520, 520));
        PanelMotion.Spin(rays.GameObject, 40f);
        ui.effectGoldGoldGift = rays.GameObject;

        var coin = screen.CreateUiChild("Coin", new Vector2(200, 200));
        coin.AnchoredPosition = new Vector2(0, 40);
        UiKit.Picture(coin.GameObject, "Icon", ItemIcons.Coin(), new Vector2(200, 200));
        var amount = UiKit.Label(screen.GameObject, "GoldAdd", "+0", 84, Palette.GoldLight, new Vector2(400, 100), new Vector2(0, -120));
        amount.OutlineWidth = 5;
        ui.goldAddEffectGoldGift = amount;

        var end = screen.GameObject.AddComponent<EndAnimation>();
        end.goldAddCoin = amount;
        var ct = coin.Transform;
        var at = amount.Transform;
        // The coin overshoots to 1.25, settles at 1 by 0.45 s, holds until 1.3 s and shrinks to
        // 0.2 at the end; the amount follows 0.2 s behind and stays at full size.
        var timeline = new Timeline("Gift", Seconds)
            .Vector(v => ct.LocalScale = v, new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.3f, new Vector2(1.25f)), new Keyframe<Vector2>(0.45f, Vector2.One), new Keyframe<Vector2>(1.3f, Vector2.One), new Keyframe<Vector2>(Seconds, new Vector2(0.2f)))
            .Vector(v => at.LocalScale = v, new Keyframe<Vector2>(0.2f, Vector2.Zero), new Keyframe<Vector2>(0.45f, new Vector2(1.15f)), new Keyframe<Vector2>(0.6f, Vector2.One))
            .Event(Seconds, "End", end.End);
        PanelMotion.Play(screen.GameObject, timeline);
    }
}

/*
 * Builds the boss banner in two layers: a pinned holder with the sound and the animator, and
 * inside it the banner that the animation moves. Build leaves the audio source, the animator, the
 * caption and the name label on the UIManager for later use. The holder ends up inactive and the
 * name empty, so whoever shows the banner has to set the name and activate the holder.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Sound;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The boss banner: a red ribbon that swings in under the HUD with the boss's name, then settles.</summary>
public static class BossBannerBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var holder = root.CreateUiChild("AnimBoss", new Vector2(560, 110)).Pin(new Vector2(0.5f, 1), new Vector2(0, -130));
        var audio = holder.GameObject.AddComponent<AudioSource>();
        audio.Clip = SoundBank.Shared["blackList"];
        ui.animBossAudio = audio;

        var banner = holder.CreateUiChild("Banner").Stretch();
        banner.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Color.FromHex("#a93226"), OutlineColor = Palette.Ink, OutlineWidth = 5, RaycastTarget = false });
        var face = banner.CreateUiChild("Face").Stretch(new Vector2(8, 10), new Vector2(8, 8));
        face.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = Palette.Red, RaycastTarget = false });
        // The skulls mirror each other: 222 plus half of 88 reaches 266, inside the banner's half
        // width of 280.
        UiKit.Picture(banner.GameObject, "SkullL", ProgressionIcons.Skull(), new Vector2(88, 88), new Vector2(-222, 0));
        UiKit.Picture(banner.GameObject, "SkullR", ProgressionIcons.Skull(), new Vector2(88, 88), new Vector2(222, 0));
        ui.labels.bossBanner = UiKit.Label(banner.GameObject, "Caption", "BOSS", UiFonts.Small, Palette.GoldLight, new Vector2(300, 30), new Vector2(0, 34));
        ui.nameBoss = UiKit.Label(banner.GameObject, "NameBoss", "", UiFonts.Heading, Palette.Cream, new Vector2(400, 60), new Vector2(0, -8));

        // The setters below capture the banner's transform, not the holder's, so scaling and
        // turning leave the pinned position alone.
        var t = banner.Transform;
        // Both tracks share their key times: the banner shrinks from 2.2 to 0.92 by 0.35 s while
        // it turns from -8 to 3, then settles. The last keys sit at the timeline's full length,
        // 0.6, and hold the rest values 1 and 0; other values there would leave it scaled or
        // tilted.
        var entrance = new Timeline("Enter", 0.6f)
            .Vector(v => t.LocalScale = v, new Keyframe<Vector2>(0f, new Vector2(2.2f)), new Keyframe<Vector2>(0.35f, new Vector2(0.92f)), new Keyframe<Vector2>(0.6f, Vector2.One))
            .Float(a => t.LocalRotation = a, new Keyframe<float>(0f, -8f), new Keyframe<float>(0.35f, 3f), new Keyframe<float>(0.6f, 0f));
        var anim = holder.GameObject.AddComponent<Animator>();
        anim.AddTimeline(entrance);
        ui.animBoss = anim;
        holder.GameObject.SetActive(false);
    }
}

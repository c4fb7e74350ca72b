/*
 * Builds the reward chest from three pictures and two looping timelines, and returns it playing
 * the idle one. The timelines' lambdas capture the parts and the size, and write scale, rotation,
 * position and alpha directly on each update. Both are registered under names from
 * DailyBonusManager, so other code can switch between them by those constants.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The weekly reward chest as a small skeleton: body, hinged lid and the light inside, with two
/// animations: "idle" (a slow breath, lid shut) and "in-time" (it shakes, the lid springs open and
/// light pours out: the reward is ready).
/// </summary>
internal static class RewardChestBuilder
{
    public static SkeletonAnimation Build(GameObject parent, string name, float size, Vector2 position)
    {
        var root = parent.CreateUiChild(name, new Vector2(size, size));
        root.AnchoredPosition = position;
        var go = root.GameObject;
        // Light, body and lid are created from back to front, so the light shines from behind the
        // wood.
        var glow = UiKit.Picture(go, "Light", RewardArt.ChestLight(), new Vector2(size, size * 0.9f), new Vector2(0, size * 0.18f));
        var body = UiKit.Picture(go, "Body", RewardArt.ChestBody(), new Vector2(size, size));
        var lidRt = go.CreateUiChild("Lid", new Vector2(size, size));
        // The closed lid sits 0.17 of the size above the centre, which is 34 for a chest of 200.
        // Both animations add their lift to this value, so it is the one place to adjust the
        // closed position.
        var shut = size * 0.17f;
        lidRt.AnchoredPosition = new Vector2(0, shut);
        UiKit.Picture(lidRt.GameObject, "Wood", RewardArt.ChestLid(), new Vector2(size, size), new Vector2(0, 0));
        var lid = lidRt.Transform;
        var chest = go.Transform;
        glow.Color = glow.Color.WithAlpha(0f);

        var anim = go.AddComponent<SkeletonAnimation>();
        // Unscaled time keeps the chest moving while the game's time scale is zero.
        anim.UseUnscaledTime = true;
        // One breath in 2.4 seconds, with the lid lifting by 0.012 of the size, or 2.4 for a chest
        // of 200. The flat tracks for lid rotation and light look idle but are needed: they shut
        // the lid and darken the light after a switch from the other animation.
        anim.Skeleton.AddAnimation(new Timeline(DailyBonusManager.ChestIdle, 2.4f, loop: true)
            .Vector(v => chest.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(1.2f, new Vector2(1.03f, 0.97f)), new Keyframe<Vector2>(2.4f, Vector2.One))
            .Float(a => lid.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(2.4f, 0f))
            .Float(y => lidRt.AnchoredPosition = new Vector2(0, shut + y * size), new Keyframe<float>(0f, 0f), new Keyframe<float>(1.2f, 0.012f), new Keyframe<float>(2.4f, 0f))
            .Float(a => glow.Color = glow.Color.WithAlpha(a), new Keyframe<float>(0f, 0f), new Keyframe<float>(2.4f, 0f)));
        // The chest shakes until 0.4 seconds and squashes at 0.45, then the lid springs up by 0.2
        // of the size at 0.65, which is 40 for a chest of 200. The light starts at 0.5, is full at
        // 0.7 and fades as the lid closes. Each track ends on its starting value, so the loop has
        // no visible seam.
        anim.Skeleton.AddAnimation(new Timeline(DailyBonusManager.ChestInTime, 1.6f, loop: true)
            .Float(a => chest.LocalRotation = a,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.1f, -6f), new Keyframe<float>(0.2f, 6f), new Keyframe<float>(0.3f, -4f),
                new Keyframe<float>(0.4f, 0f), new Keyframe<float>(1.6f, 0f))
            .Vector(v => chest.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(0.45f, new Vector2(1.12f, 0.9f)),
                new Keyframe<Vector2>(0.6f, new Vector2(0.96f, 1.08f)), new Keyframe<Vector2>(0.8f, Vector2.One), new Keyframe<Vector2>(1.6f, Vector2.One))
            .Float(a => lid.LocalRotation = a,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.45f, 0f), new Keyframe<float>(0.65f, 10f), new Keyframe<float>(1.3f, 8f), new Keyframe<float>(1.6f, 0f))
            .Float(y => lidRt.AnchoredPosition = new Vector2(0, shut + y * size),
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.45f, 0f), new Keyframe<float>(0.65f, 0.2f), new Keyframe<float>(1.3f, 0.16f), new Keyframe<float>(1.6f, 0f))
            .Float(a => glow.Color = glow.Color.WithAlpha(a),
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.5f, 0f), new Keyframe<float>(0.7f, 1f), new Keyframe<float>(1.3f, 0.8f), new Keyframe<float>(1.6f, 0f)));
        // Started after both animations are registered, because it is found by name.
        anim.SetAnimation(0, DailyBonusManager.ChestIdle, true);
        body.RaycastTarget = false;
        return anim;
    }
}

/*
 * Steps a preview component on a SkinRig and checks which clip plays and where the root stands at
 * chosen times. Preview prepares the object and each test then moves time on with rig.Seconds. A
 * still preview runs its loop unprompted, while a moving one waits for OnStartMove.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

public sealed class PreviewAnimationTests
{
    private static (SkinRig Rig, SkeletonGraphicAnimtion Preview, SkeletonAnimation Anim) Preview(bool isMove)
    {
        var rig = new SkinRig();
        // Keeps the skin controller from choosing a skin at start, which these tests do not need.
        rig.Skins.isNotCallStart = true;
        rig.Root.Transform.LocalPosition = new Vector2(-120, 30);
        // The root stays inactive until isMove is set, so the preview cannot become active with
        // the default value.
        rig.Root.SetActive(false);
        var anim = PreviewClips.AddTo(rig.Root);
        var preview = rig.Root.AddComponent<SkeletonGraphicAnimtion>();
        preview.isMove = isMove;
        rig.Root.SetActive(true);
        return (rig, preview, anim);
    }

    private static string? Playing(SkeletonAnimation anim) => anim.GetCurrent(0)?.Name;

    [Fact]
    public void Still_preview_idles_4_s_attacks_and_idles_again_2_s_later()
    {
        var (rig, _, anim) = Preview(isMove: false);
        var seen = new List<(float, string?)>();
        foreach (var t in new[] { 3.9f, 4.2f, 6.0f, 6.3f, 9.9f, 10.3f })
        {
            // The listed times are absolute, so each step is the difference from the last one:
            // 3.9, then 0.3, then 1.8 and so on.
            rig.Seconds(t - (seen.Count == 0 ? 0 : seen[^1].Item1));
            seen.Add((t, Playing(anim)));
        }
        Assert.Equal(new (float, string?)[]
        {
            (3.9f, "idle01"), (4.2f, "attack"), (6.0f, "attack"), (6.3f, "idle01"), (9.9f, "idle01"), (10.3f, "attack"),
        }, seen);
        Assert.Equal(-120, rig.Root.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Moving_preview_attacks_at_2_s_slides_400_right_in_1_s_and_stays_until_reset()
    {
        var (rig, preview, anim) = Preview(isMove: true);
        rig.Seconds(3);
        Assert.Equal("idle01", Playing(anim)); // a moving preview waits to be started

        preview.OnStartMove();
        rig.Seconds(1.9f);
        Assert.Equal("idle01", Playing(anim));
        rig.Seconds(0.3f);
        Assert.Equal("attack", Playing(anim));
        Assert.Equal(-120, rig.Root.Transform.LocalPosition.X, 3);

        // This is 4.5 s after OnStartMove: attack at 2 s, slide from 4 s to 5 s. The middle of the
        // way is X = 80, and the range allows 100 either side.
        rig.Seconds(2.3f); // 2 s after the attack the slide is half-way
        Assert.InRange(rig.Root.Transform.LocalPosition.X, -120 + 100, -120 + 300);
        rig.Seconds(0.7f);
        Assert.Equal(280, rig.Root.Transform.LocalPosition.X, 3);
        rig.Seconds(6);
        Assert.Equal(280, rig.Root.Transform.LocalPosition.X, 3);
        Assert.False(preview.isRun);

        preview.OnCompleteTweenEndAnim();
        Assert.Equal(-120, rig.Root.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Upgrade_plays_once_then_idles_and_the_loop_carries_on()
    {
        var (rig, preview, anim) = Preview(isMove: false);
        rig.Seconds(1);
        preview.OnUpgradeAnim();
        Assert.Equal("update", Playing(anim));
        // The upgrade is shown at X = 0, not at the starting -120.
        Assert.Equal(0, rig.Root.Transform.LocalPosition.X, 3);
        rig.Seconds(1.2f);
        Assert.Equal("idle01", Playing(anim));
        // Together with the 1.2 s above this makes 4.2 s since the upgrade began, just past 2 s of
        // upgrade plus 2 s of waiting.
        rig.Seconds(3); // 2 s of upgrade, then the after-attack wait restarts the idle loop
        Assert.True(preview.isRun);
        Assert.False(preview.isUpgrading);
    }
}

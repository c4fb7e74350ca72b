/*
 * Checks SkeletonAnimation on a small character with three slots: which sprites skins and
 * attachments put on the renderers, and how animations follow one another on a track. Rig builds
 * the character in the runtime's persistent scene and returns the component with its renderers.
 * The tests move time by calling Advance themselves, without the frame loop, and read the results
 * from Sprite and LocalRotation.
 */
using Stickbow.Engine.Animation;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests
{
    private readonly GameRuntime _runtime = new();
    private readonly VectorSprite _head = new(), _body1 = new(), _body2 = new(), _bow3 = new();

    /// <summary>
    /// The head sits in the default skin and the body in the named ones, so a lookup has to consult
    /// both. The weapon slot gets no attachment name and so starts empty. Both timelines turn the
    /// body, which lets a test tell from its rotation which animation is at work and how far it is:
    /// attack runs from 0 to 90 in 1 second, idle01 from -10 to 10 in 2.
    /// </summary>
    private (SkeletonAnimation Anim, ShapeRenderer Body, ShapeRenderer Head, ShapeRenderer Weapon) Rig()
    {
        var root = _runtime.Scenes.Persistent.Create("character");
        var anim = root.AddComponent<SkeletonAnimation>();
        var body = root.CreateChild("body").AddComponent<ShapeRenderer>();
        var head = root.CreateChild("head").AddComponent<ShapeRenderer>();
        var weapon = root.CreateChild("weapon").AddComponent<ShapeRenderer>();
        anim.Skeleton
            .AddSlot(SkeletonSlot.For("body", body, "body"))
            .AddSlot(SkeletonSlot.For("head", head, "head"))
            .AddSlot(SkeletonSlot.For("weapon", weapon))
            .AddSkin(new Skin(Skeleton.DefaultSkinName).Add("head", "head", _head))
            .AddSkin(new Skin("set01").Add("body", "body", _body1))
            .AddSkin(new Skin("set02").Add("body", "body", _body2).Add("weapon", "bowl/bow3", _bow3))
            .AddAnimation(new Timeline("attack", 1f).Float(r => body.Transform.LocalRotation = r, new(0f, 0f), new(1f, 90f)))
            .AddAnimation(new Timeline("idle01", 2f).Float(r => body.Transform.LocalRotation = r, new(0f, -10f), new(2f, 10f)));
        return (anim, body, head, weapon);
    }

    [Fact]
    public void SetSkin_swaps_the_attachments_and_keeps_shared_ones()
    {
        var (anim, body, head, weapon) = Rig();

        anim.SetSkin("set01");
        Assert.Same(_body1, body.Sprite);
        // Neither set01 nor set02 has a head, so this sprite is found through the default skin.
        Assert.Same(_head, head.Sprite);
        Assert.Null(weapon.Sprite);

        anim.SetSkin("set02");
        // The bow needs an explicit call, as the slot names no attachment of its own; the name is
        // looked up in the skin now active, set02.
        anim.SetAttachment("weapon", "bowl/bow3");
        Assert.Same(_body2, body.Sprite);
        Assert.Same(_bow3, weapon.Sprite);

        anim.SetSkin("set01");                       // the new skin has no such bow: the slot empties
        Assert.Null(weapon.Sprite);
        anim.SetAttachment("head", null);
        Assert.Null(head.Sprite);
        // With set01 active the bow is in neither that skin nor the default one, so asking for it
        // by name throws, whereas null above just emptied the slot.
        Assert.Throws<ArgumentException>(() => anim.SetAttachment("weapon", "bowl/bow3"));
        Assert.Throws<ArgumentException>(() => anim.SetSkin("set99"));
    }

    [Theory]
    [InlineData(0f, 1.5f, 0.5f, true)]      // queued after one pass of the one-shot
    [InlineData(-0.25f, 1.5f, 0.75f, false)] // a negative delay cuts the end off
    [InlineData(0.4f, 1.5f, 1.1f, false)]   // a positive delay counts from the start of the entry before it
    public void Queued_animation_follows_the_first(float delay, float seconds, float expectedIdleTime, bool attackCompletes)
    {
        var (anim, body, _, _) = Rig();
        var completed = new List<string>();
        var ended = new List<string>();
        anim.AnimationCompleted += e => completed.Add(e.Name);
        anim.AnimationEnded += e => ended.Add(e.Name);

        anim.SetAnimation(0, "attack", false);
        // Delay 0 starts idle01 when attack ends at 1 s, so 1.5 s in all leaves it at 0.5. Delay
        // -0.25 starts it at 0.75, leaving 0.75, and 0.4 starts it at 0.4, leaving 1.1; in these
        // two attack is cut before its end.
        var idle = anim.AddAnimation(0, "idle01", true, delay);
        Assert.Equal("attack", anim.GetCurrent(0)?.Name);

        // Rounding matters because the float quotient may land just under 30, and a bare cast
        // would then drop a step.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.05f); i++) anim.Advance(0.05f);

        Assert.Same(idle, anim.GetCurrent(0));
        Assert.Equal(expectedIdleTime, idle.Time, 3);
        // idle01 climbs 20 degrees in 2 seconds, so its rotation is -10 plus 10 per second: -5 at
        // 0.5 s.
        Assert.Equal(-10f + 10f * expectedIdleTime, body.Transform.LocalRotation, 2);
        // Being replaced raises Ended in all three cases, but Completed needs the full length to
        // have been played.
        Assert.Equal(new[] { "attack" }, ended);
        Assert.Equal(attackCompletes ? new[] { "attack" } : Array.Empty<string>(), completed);
    }

    [Fact]
    public void One_shot_holds_its_last_frame_and_loops_complete_every_pass()
    {
        var (anim, body, _, _) = Rig();
        var attack = anim.SetAnimation(0, "attack", false);
        var passes = 0;
        attack.Complete += _ => passes++;
        // 40 steps of 0.05 make 2 seconds, twice the length of attack; the extra second must
        // neither move the body nor raise Complete again.
        for (var i = 0; i < 40; i++) anim.Advance(0.05f);
        Assert.Equal(90f, body.Transform.LocalRotation);
        Assert.Equal(1, passes);

        var loops = 0;
        anim.SetAnimation(0, "idle01", true).Complete += _ => loops++;
        // A single step of 4.5 s over a 2 s loop passes the end twice and stops at 0.5 s, where
        // the rotation is -10 + 5 = -5.
        anim.Advance(4.5f);
        Assert.Equal(2, loops);
        Assert.Equal(-5f, body.Transform.LocalRotation, 3);
    }
}

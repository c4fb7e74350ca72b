/*
 * Plays whole scenes through a test rig and reads the clip names its audio recorder collected, to
 * check that certain game events are heard. Played serves as a growing log of started clips and
 * Playing as what still sounds at that moment, so a test can count a name before and after an
 * action. The interface tests tap buttons through ShellRig, while the shield test builds its own
 * small archery field.
 */
using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Tests.Archery;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Sound;

/// <summary>Sounds a player must hear: button clicks, the revive offer, an arrow glancing off a shield.</summary>
public sealed class HeardSoundTests
{
    [Fact]
    public void Pressing_a_button_clicks_but_the_two_mode_buttons_stay_silent()
    {
        using var rig = new ShellRig();
        // Counts over the whole log, so the values below are running totals and not clicks per
        // tap.
        int Clicks() => rig.Game.Audio.Played.Count(n => n == "clickButton");

        rig.Tap("Setting", rig.Ui.mainPanel);
        var afterSetting = Clicks();
        rig.Tap("Back", rig.Ui.settingPanel);
        var afterBack = Clicks();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var afterCampaign = Clicks();
        rig.Tap("Pause", rig.Ui.modeCampainPanel);

        // Setting makes it 1 and Back makes it 2; ModeCampain leaves it at 2, which is how its
        // silence shows.
        Assert.Equal((1, 2, 2), (afterSetting, afterBack, afterCampaign));
        Assert.Equal(3, Clicks());          // a paused game still clicks
    }

    [Fact]
    public void No_click_is_heard_with_the_effects_switched_off()
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.audio, 0));
        rig.Tap("Setting", rig.Ui.mainPanel);
        Assert.DoesNotContain("clickButton", rig.Game.Audio.Played);
    }

    [Fact]
    public void The_revive_offer_opens_with_its_sound()
    {
        using var rig = new ShellRig(realServices: true);
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        rig.Game.RunSeconds(1f);
        var player = Manager.instance!.player1!;
        // One point more than the current health makes the hit fatal whatever health the player
        // starts with.
        player.GetHit(player.curHp + 1, "Torso", null, null, 0);
        rig.Game.RunSeconds(2.5f);
        // Sampled 2.5 s after the hit and again 1 s later, so the sound must fall inside that last
        // second.
        var before = rig.Game.Audio.Played.Count(n => n == "revive");
        rig.Game.RunSeconds(1f);

        Assert.True(Stickbow.Game.UI.Revive.ReviveController.instance!.revivePanel!.ActiveSelf);
        Assert.Equal(0, before);
        Assert.Equal(1, rig.Game.Audio.Played.Count(n => n == "revive"));
    }

    [Fact]
    public void The_shield_block_is_heard_to_its_end_after_the_arrow_went_back_to_its_pool()
    {
        using var field = new ArcheryField();
        var owner = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: false, id: 1);
        var shieldObject = field.Scene.Create("Shield");
        shieldObject.Tag = "Shield";
        shieldObject.Transform.Position = new Vector2(0, 0);
        shieldObject.AddComponent<CircleCollider2D>().Radius = 2.5f;
        shieldObject.AddComponent<Shield>().stickMan = owner;

        // The arrow starts 5 units left of the shield's centre and the collider reaches 2.5, so
        // contact comes well within the 20 steps.
        var arrow = field.Launch(new Vector2(-5, 0), new Vector2(30, 0), OwnArrow.Player, id: 2);
        field.FixedSteps(20);

        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Contains("attackShield", field.Game.Audio.Played);
        // Played alone would also accept a clip cut short when the arrow was switched off; Playing
        // proves it still sounds.
        Assert.Contains("attackShield", field.Game.Audio.Playing);
    }
}

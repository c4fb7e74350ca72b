/*
 * Follows daily missions from their counters to the claimed reward, on a MissionRig that starts
 * from a prepared profile. A mission's stored state is 0 while open, 1 when done and 2 once
 * claimed. Opening the mission panel compares the counters with the goals and updates the states
 * and texts, so the tests open it before they claim. Claimed missions give points towards 1000,
 * which open the weekly reward. Gold and points arrive some time after a claim, so the tests run
 * frames before they read them.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Progression.Missions;

namespace Stickbow.Game.Tests.Rewards;

public sealed class MissionClaimTests
{
    // Day 1 of the shipped table: play 3 levels, reach level 3, use a heal, use a shield, one two-player match, all.
    private static void CompleteDayOne(Engine.Preferences.IPreferences p)
    {
        // These counters cover the first five missions. The sixth, which asks for the others, has
        // none here and is completed by the panel itself.
        p.SetInt(GamePlayVariable.countPlayModeCampain, 3);
        p.SetInt(GamePlayVariable.level, 3);
        p.SetInt(GamePlayVariable.countUseHeal, 1);
        p.SetInt(GamePlayVariable.countUseShield, 1);
        p.SetInt(GamePlayVariable.countPlayMode2Player, 1);
    }

    [Fact]
    public void With_the_first_five_done_the_sixth_completes_on_the_same_look_and_shows_five_of_five_in_green()
    {
        // The recompense is marked as received because this profile is at level 3, past the level
        // where that panel is offered at launch.
        using var rig = new MissionRig(p => { CompleteDayOne(p); p.SetInt(GamePlayVariable.isReceiveRecompense, 1); });
        Assert.True(rig.Daily.haveGiftMission!.ActiveSelf);
        rig.Daily.PressedBtnMissionMainPanel();
        // One opening is enough for six states of 1, so the sixth mission must be judged after the
        // five it counts.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, rig.States(0));
        Assert.EndsWith("<color=green>(5/5)</color>", rig.Daily.contentMission[5].Value);
        Assert.Equal("Play 3 campaign levels <color=green>(3/3)</color>", rig.Daily.contentMission[0].Value);
        Assert.All(rig.Daily.btnGetGiftMission, cover => Assert.False(cover.ActiveSelf));
        Assert.True(rig.Daily.notiGiftMission[0].ActiveSelf);
    }

    [Fact]
    public void An_open_mission_shows_its_progress_in_red_and_its_claim_button_stays_covered()
    {
        using var rig = new MissionRig(p => p.SetInt(GamePlayVariable.countPlayModeCampain, 7));
        // With this counter at 0, mission 3 stays open beside mission 0, which is past its goal.
        rig.Prefs.SetInt(GamePlayVariable.countUseShield, 0);
        rig.Daily.PressedBtnMissionMainPanel();
        // A counter past its goal shows the goal.
        Assert.Equal("Play 3 campaign levels <color=green>(3/3)</color>", rig.Daily.contentMission[0].Value);
        Assert.Equal("Use 1 shield <color=red>(0/1)</color>", rig.Daily.contentMission[3].Value);
        Assert.True(rig.Daily.btnGetGiftMission[3].ActiveSelf);
        // The call goes straight to the handler, past the cover. The handler must check the state
        // itself and leave it at 0.
        rig.Daily.PressedGetGoldMission(3);
        Assert.Equal(0, rig.States(0)[3]);
    }

    [Fact]
    public void A_claim_pays_the_gold_when_the_pop_up_ends_and_the_points_count_up_on_the_bar()
    {
        using var rig = new MissionRig(CompleteDayOne);
        rig.Daily.PressedBtnMissionMainPanel();
        var gold = rig.Prefs.GetObscuredInt(GamePlayVariable.gold);
        // The expected gold and score come from the mission table, so this test holds when the
        // amounts there change.
        var entry = rig.TodayEntry(1);
        rig.Daily.PressedGetGoldMission(1);
        // The state turns to 2 at once, while the bar still shows 0. That keeps a second press
        // during the pop-up from paying again.
        Assert.Equal(2, rig.States(0)[1]);
        Assert.True(rig.Daily.btnGetGiftMission[1].ActiveSelf);
        Assert.Equal("0/1000", rig.Daily.progressRewardTxt!.Value);
        // Long enough for the pop-up to end and the points to finish counting up.
        rig.Game.RunSeconds(3.5f);
        Assert.Equal(gold + entry.gold, rig.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal($"{entry.score}/1000", rig.Daily.progressRewardTxt.Value);
        Assert.Equal(entry.score / 1000f, rig.Daily.progressReward!.FillAmount, 3);
        // A second press of a claimed mission pays nothing.
        rig.Daily.PressedGetGoldMission(1);
        // The score must still be that of one claim.
        Assert.Equal(entry.score, rig.Daily.curScoreReward);
    }

    [Fact]
    public void A_mission_completed_yesterday_is_still_claimed_from_its_day_tab()
    {
        using var rig = new MissionRig(CompleteDayOne);
        rig.Daily.PressedBtnMissionMainPanel();
        rig.Relaunch(days: 1);
        // The first launch of a new day opens the advert-bonus panel, so it is closed before the
        // mission panel is used.
        rig.Ui.PressedBackWatchAdsBonusPanel();
        Assert.Equal(2, rig.DayMission);
        Assert.True(rig.Daily.haveGiftMission!.ActiveSelf);
        rig.Daily.PressedBtnMissionMainPanel();
        // Tabs count from 0, so this is day 1 while the mission day is 2.
        rig.Daily.LoadDataMission(0);
        // A past day's line has no progress count, since the counters now belong to the new day.
        Assert.Equal("Play 3 campaign levels", rig.Daily.contentMission[0].Value);
        var gold = rig.Prefs.GetObscuredInt(GamePlayVariable.gold);
        rig.Daily.PressedGetGoldMission(0);
        rig.Game.RunSeconds(3.5f);
        Assert.Equal(gold + 50, rig.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(20, rig.Daily.curScoreReward);
        // Days not reached yet cannot be looked at.
        rig.Daily.LoadDataMission(4);
        // Index 4 is day 5 and the mission day is 2, so the request is ignored and the day 1 tab
        // stays selected.
        Assert.Equal(0, rig.Daily.curMissionDay);
    }

    [Fact]
    public void Exactly_a_thousand_points_open_the_weekly_reward_once_and_it_pays_and_equips_the_champions_bow()
    {
        // Claimed missions worth exactly 1000: the whole first five days (200 each).
        using var rig = new MissionRig(p =>
        {
            for (var d = 1; d <= 5; d++) p.SetIntArray("Day" + d, new[] { 2, 2, 2, 2, 2, 2 });
        });
        rig.Daily.PressedBtnMissionMainPanel();
        // The points are summed from the stored states when the panel opens, so planting claimed
        // days is enough: 5 * 200 = 1000.
        Assert.Equal("1000/1000", rig.Daily.progressRewardTxt!.Value);
        Assert.True(rig.Daily.rewardBtn!.Interactable);
        Assert.Equal(1, rig.Prefs.GetInt(GamePlayVariable.canReward));
        Assert.Equal("in-time", rig.Daily.skeletonGraphicDailyMissionPanel!.GetCurrent(0)!.Animation.Name);

        rig.Daily.PressedRewardButton();
        Assert.True(rig.Daily.GetGiftDailyMissionPanel!.ActiveSelf);
        // Read before the claim, so the differences below are the weekly reward alone.
        var (heal, shield, gold) = (rig.Gc.heal, rig.Gc.shield, rig.Gc.gold);
        rig.Daily.PressedClaimGiftDailyMission();
        rig.Game.RunSeconds(1);
        Assert.Equal(heal + 15, rig.Prefs.GetInt(GamePlayVariable.heal));
        Assert.Equal(shield + 15, rig.Prefs.GetInt(GamePlayVariable.shield));
        Assert.Equal(gold + 5000, rig.Prefs.GetObscuredInt(GamePlayVariable.gold));
        // The reward adds the bow three times to the unlocked list, one entry for each copy.
        Assert.Equal(3, rig.Prefs.GetIntArray(GamePlayVariable.bowUnlocked).Count(b => b == WeeklyReward.Bow));
        Assert.Equal(WeeklyReward.Bow, rig.Prefs.GetInt(GamePlayVariable.curBow));
        Assert.False(rig.Daily.rewardBtn.Interactable);
        Assert.Equal("idle", rig.Daily.skeletonGraphicDailyMissionPanel.GetCurrent(0)!.Animation.Name);

        // Taken once: the button stays locked for the rest of the week, even after another claim.
        rig.Daily.PressedClaimGiftDailyMission();
        // Still 3 and not 6, so the second claim added no copies.
        Assert.Equal(3, rig.Prefs.GetIntArray(GamePlayVariable.bowUnlocked).Count(b => b == WeeklyReward.Bow));
        rig.Relaunch(days: 1);
        rig.Daily.PressedBtnMissionMainPanel();
        // The lock must outlast a launch on the next day, although the points still stand at 1000.
        Assert.False(rig.Daily.rewardBtn!.Interactable);
    }

    [Fact]
    public void Nine_hundred_eighty_points_keep_the_reward_locked()
    {
        using var rig = new MissionRig(p =>
        {
            for (var d = 2; d <= 5; d++) p.SetIntArray("Day" + d, new[] { 2, 2, 2, 2, 2, 2 });
            // The first mission of day 1 is left open. It is worth 20 points, so the total is 1000
            // - 20 = 980, just short of the goal.
            p.SetIntArray("Day1", new[] { 0, 2, 2, 2, 2, 2 });
        });
        rig.Daily.PressedBtnMissionMainPanel();
        Assert.Equal("980/1000", rig.Daily.progressRewardTxt!.Value);
        Assert.False(rig.Daily.rewardBtn!.Interactable);
        Assert.Equal(0, rig.Prefs.GetInt(GamePlayVariable.canReward));

        // The locked chest still shows what it holds while it is held.
        var chest = Engine.UI.RectTransform.Of(rig.Daily.skeletonGraphicDailyMissionPanel!.GameObject).GetScreenCenter();
        // The pointer stays down while frames run, because the info is shown only during the hold
        // and must go after the release.
        rig.Game.Pointer.Down(chest);
        rig.Game.RunFrames(2);
        Assert.True(rig.Daily.infoGiftCompleteMission!.ActiveSelf);
        rig.Game.Pointer.Up(chest);
        rig.Game.RunFrames(2);
        Assert.False(rig.Daily.infoGiftCompleteMission.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Daily Missions", "Day 3", "Claim", "Play 3 campaign levels <color=red>(0/3)</color>")]
    [InlineData(1, "Задания дня", "День 3", "Забрать", "Сыграй 3 уровня кампании <color=red>(0/3)</color>")]
    [InlineData(2, "Tagesmissionen", "Tag 3", "Abholen", "Spiele 3 Level der Kampagne <color=red>(0/3)</color>")]
    public void The_panel_speaks_the_players_language(int language, string title, string day3, string claim, string first)
    {
        // A new profile has played no levels, so the first line reads 0 of 3 in red in each
        // language.
        using var rig = new MissionRig(language: language);
        rig.Daily.PressedBtnMissionMainPanel();
        Assert.Equal(title, rig.Daily.titleDailyMissionPanel!.Value);
        Assert.Equal(day3, rig.Daily.dayTxt[2].Value);
        Assert.Equal(claim, rig.Daily.claimTxtMission[0].Value);
        Assert.Equal(first, rig.Daily.contentMission[0].Value);
    }
}

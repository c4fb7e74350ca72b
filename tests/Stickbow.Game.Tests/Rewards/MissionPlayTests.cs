using Stickbow.Game.Core;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Rewards;

public sealed class MissionPlayTests
{
    [Fact]
    public void A_newcomer_plays_a_duel_claims_its_mission_from_the_main_panel_and_the_next_day_claims_it_no_more()
    {
        using var rig = new ShellRig(realServices: true);
        var daily = Game.Progression.DailyBonusManager.instance!;
        Assert.False(daily.haveGiftMission!.ActiveSelf);

        rig.Tap("Mode2Player", rig.Ui.mainPanel);
        rig.Tap("Back", rig.Ui.mode2PlayerPanel);
        rig.Game.RunSeconds(1);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countPlayMode2Player));
        Assert.True(daily.haveGiftMission.ActiveSelf);
        // The first match of the launch brings the daily gift; take it first.
        rig.Game.RunUntil(() => daily.okBtn!.ActiveSelf, 3);
        rig.Tap("OkBtn", daily.dailyBonusPanel);
        rig.Game.RunSeconds(2);

        rig.Tap("DailyMission", rig.Ui.mainPanel);
        Assert.True(daily.dailyMissionPanel!.ActiveSelf);
        Assert.Equal("Play 1 two-player match <color=green>(1/1)</color>", daily.contentMission[4].Value);
        var gold = rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold);
        rig.Tap("Claim", rig.Find("Mission4", daily.dailyMissionPanel));
        rig.Game.RunSeconds(3.5f);
        Assert.Equal(2, rig.Game.Prefs.GetIntArray(GamePlayVariable.day1)[4]);
        Assert.Equal(gold + 60, rig.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal("40/1000", daily.progressRewardTxt!.Value);
        rig.Tap("Back", daily.dailyMissionPanel);
        Assert.False(daily.haveGiftMission.ActiveSelf);

        // The next day the duel counter starts again and the claimed mission stays claimed.
        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Game.Restart();
        rig.CloseDailyLadder();
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countPlayMode2Player));
        Assert.Equal(2, rig.Game.Prefs.GetIntArray(GamePlayVariable.day1)[4]);
        Assert.Equal(2, rig.Game.Prefs.GetInt(GamePlayVariable.dayMission));
    }
}

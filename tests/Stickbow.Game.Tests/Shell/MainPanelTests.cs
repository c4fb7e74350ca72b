/*
 * Covers the main panel: what it shows when the game opens, and where its buttons lead. Saved
 * preferences go in through the ShellRig callback, the labels and bars are read from rig.Ui, and
 * buttons are tapped as a player would. Opening a screen is checked from both sides, the new panel
 * showing and the main panel hidden. rig.Ports.Calls records by name what the shell asked for, so
 * a test can demand one request or rule one out.
 */
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Shell;

public sealed class MainPanelTests
{
    [Fact]
    public void The_game_opens_on_the_main_panel_with_its_read_outs()
    {
        // Gold is saved through SetObscuredInt, unlike the plain integers beside it, so a test
        // must use the same setter for the shell to find the amount.
        using var rig = new ShellRig(p => { p.SetInt(GamePlayVariable.bestScore, 420); p.SetInt(GamePlayVariable.level, 7); p.SetObscuredInt(GamePlayVariable.gold, 1234); });
        var ui = rig.Ui;
        Assert.True(ui.mainPanel!.ActiveSelf);
        Assert.False(ui.modeCampainPanel!.ActiveSelf);
        Assert.False(ui.settingPanel!.ActiveSelf);
        Assert.Equal("1234", ui.goldTxtMainPanel!.Value);
        Assert.Equal("Level 7", ui.levelTxtMainPanel!.Value);
        Assert.Equal("Best: 420", ui.bestScoreTxtMainPanel!.Value);
        Assert.Equal(StateGame.StartGame, rig.Gc.stateGame);
    }

    [Fact]
    public void Settings_opens_from_the_gear_and_back_returns_to_the_main_panel()
    {
        using var rig = new ShellRig();
        rig.Tap("Setting", rig.Ui.mainPanel);
        Assert.True(rig.Ui.settingPanel!.ActiveSelf);
        Assert.False(rig.Ui.mainPanel!.ActiveSelf);
        rig.Game.RunSeconds(0.5f);
        rig.Tap("Back", rig.Ui.settingPanel);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
        Assert.False(rig.Ui.settingPanel!.ActiveSelf);
    }

    [Fact]
    public void Campaign_starts_a_level_under_the_hud()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var ui = rig.Ui;
        // Compares the whole list, so a second start from one tap would fail as well as a missing
        // one.
        Assert.Equal(new[] { "campaign" }, rig.Ports.Calls);
        Assert.False(ui.mainPanel!.ActiveSelf);
        Assert.False(ui.bgMainPanel!.ActiveSelf);
        Assert.True(ui.modeCampainPanel!.ActiveSelf);
        Assert.True(ui.item!.ActiveSelf);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
        Assert.Equal("Level 1", ui.levelTxtModeCampainPanel!.Value);
        Assert.Equal(0f, ui.progressBarModeCampainPanel!.FillAmount);
    }

    [Fact]
    public void Two_players_opens_the_two_player_hud_and_starts_the_match()
    {
        using var rig = new ShellRig();
        var hud = rig.Ui.mode2PlayerPanel!;
        Assert.False(hud.ActiveSelf);
        var button = rig.Find("Mode2Player", rig.Ui.mainPanel);
        rig.Tap(button);
        Assert.Equal(new[] { "two-player" }, rig.Ports.Calls);
        Assert.True(hud.ActiveSelf);
        Assert.False(rig.Ui.mainPanel!.ActiveSelf);
        Assert.Equal(StateGame.RunningGame, rig.Gc.stateGame);
    }

    /// <summary>
    /// Goes past the recorded request to its effect: with real services the handler must set the
    /// mode to PvP and leave both players on the Manager. The handler is called directly, with a
    /// bare object standing as the panel it shows.
    /// </summary>
    [Fact]
    public void The_two_player_start_reaches_the_director()
    {
        using var rig = new ShellRig(realServices: true);
        var hud = rig.Game.Runtime.Scenes.ActiveScene!.Create("Mode2PlayerPanel");
        rig.Ui.mode2PlayerPanel = hud;
        rig.Ui.PressedMode2PlayerBtnMainPanel();
        Assert.Equal(Mode.PvP, rig.Gc.modePlay);
        Assert.NotNull(Manager.instance!.player1);
        Assert.NotNull(Manager.instance.player2);
    }

    [Fact]
    public void Every_localised_label_is_on_screen_for_the_localiser()
    {
        using var rig = new ShellRig();
        // The label's name is in the message because the assert alone would not tell which one is
        // missing.
        Assert.All(rig.Ui.labels.All(), l => Assert.True(l.Label != null, l.Name + " is not built"));
    }

    /// <summary>
    /// The black-list bar counts levels already passed: level 3 in a list from 1 to 4 gives (3 - 1)
    /// / 4 = 0.5. The other two are owned over total, 5 / 20 outfits and 3 / 35 bows, where bow 0
    /// counts as owned like the rest.
    /// </summary>
    [Fact]
    public void Bars_count_the_black_list_level_and_the_owned_outfits()
    {
        using var rig = new ShellRig(p =>
        {
            p.SetInt(GamePlayVariable.startLv, 1); p.SetInt(GamePlayVariable.endLv, 4); p.SetInt(GamePlayVariable.level, 3);
            p.SetIntArray(GamePlayVariable.outfitUnlocked, new[] { 1, 2, 3, 4, 5 });
            p.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0, 1, 2 });
            p.SetIntArray(GamePlayVariable.bowBoss, new[] { 1, 2, 3, 4 });
            p.SetIntArray(GamePlayVariable.outfitBoss, new[] { 1, 2, 3, 4 });
        });
        var ui = rig.Ui;
        Assert.Equal(2f / 4f, ui.progressBlackListMainPanel!.FillAmount, 4);
        Assert.Equal(5f / 20f, ui.progressOutfitMainPanel!.FillAmount, 4);
        Assert.Equal(3f / 35f, ui.progressBowStoreMainPanel!.FillAmount, 4);
        // Filling the bar must not open the black list itself.
        Assert.DoesNotContain("black-list", rig.Ports.Calls);
    }
}

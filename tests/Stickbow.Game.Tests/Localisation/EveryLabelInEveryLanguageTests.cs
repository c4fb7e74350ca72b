/*
 * Drives the interface through its buttons and a few direct calls, and after each step has a
 * LabelInspector check the labels on screen. Start builds a game in the wanted language, Look lets
 * it run for a moment and inspects, and Report fails the test if problems were gathered. One
 * inspector serves a whole test, even across several games, so a single run lists all its
 * problems. Report therefore has to come last.
 */
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Services;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI.Revive;
using Xunit.Abstractions;

namespace Stickbow.Game.Tests.Localisation;

/// <summary>
/// Plays through the interface in Russian and German and inspects every label drawn on the way, with
/// the widths of the window's own typeface: nothing may spill out of its box or stay English. The
/// inspection covers whatever is on screen, so a panel added later is inspected as soon as a tour or
/// a main-panel button shows it.
/// </summary>
public sealed class EveryLabelInEveryLanguageTests(ITestOutputHelper output)
{
    /// <summary>
    /// Loaded once for the class; null when the typeface is not installed, in which case the
    /// runtime's own measurer stays in use.
    /// </summary>
    private static readonly GameFontMetrics? Font = GameFontMetrics.Load();

    /// <summary>
    /// Anything but Russian becomes German, so a third language needs its own branch here.
    /// </summary>
    private static string Code(TypeLanguage language) => language == TypeLanguage.Russian ? "ru" : "de";

    /// <summary>
    /// The control setting goes into the profile through a callback handed to the rig, and a
    /// control of 0 passes none. The assertion proves the game took up the language code, as
    /// otherwise the tour would inspect the wrong texts.
    /// </summary>
    private ShellRig Start(TypeLanguage language, int control = 0, (int, int)? display = null)
    {
        var rig = new ShellRig(control == 1 ? p => p.SetInt(GamePlayVariable.control, 1) : null, realServices: true, Code(language), display);
        Assert.Equal((int)language, rig.Gc.language);
        if (Font != null) rig.Game.Runtime.UI.TextMeasurer = Font;
        else output.WriteLine("no window typeface installed: fit is judged by the approximate measurer");
        return rig;
    }

    /// <summary>
    /// Time runs before the inspection, so that a panel just opened has its labels in place. The
    /// text in where names the step in a problem report.
    /// </summary>
    private void Look(ShellRig rig, LabelInspector inspector, string where, float seconds = 0.6f)
    {
        rig.Game.RunSeconds(seconds);
        inspector.Inspect(rig.Game.Runtime, where);
    }

    /// <summary>Lets a between-matches advert card (it holds the game still) run to its end.</summary>
    private static void WaitOutAdvertCard(ShellRig rig) => rig.Game.RunUntil(() => rig.Game.Runtime.Time.TimeScale > 0, maxSeconds: 15f);

    private void Report(LabelInspector inspector)
    {
        output.WriteLine($"{inspector.Inspected} labels inspected");
        // Joins all the problems into the message, so one failing run shows every label to mend.
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));
    }

    [Theory]
    [InlineData(TypeLanguage.Russian, 0, 1280, 720)]
    [InlineData(TypeLanguage.German, 0, 1280, 720)]
    [InlineData(TypeLanguage.Russian, 1, 1920, 1440)]   // a 4:3 display: the picture is 960 wide
    [InlineData(TypeLanguage.German, 1, 2560, 1080)]    // an ultra-wide display: the picture is 1707 wide
    public void Every_panel_of_a_campaign_and_a_two_player_match_speaks_the_language_and_fits(TypeLanguage language, int control, int width, int height)
    {
        var inspector = new LabelInspector(language);
        // The using block closes the first game before the second starts, while the inspector
        // carries its findings over.
        using (var rig = Start(language, control, (width, height))) TourTheCampaign(rig, inspector);
        // What home shows after a match (a daily gift, a new item) may cover the main panel: start afresh.
        using (var rig = Start(language, control, (width, height))) TourTheTwoPlayerMatch(rig, inspector);
        Report(inspector);
    }

    /// <summary>
    /// The steps depend on their order: each tap needs the panel that the step before left open,
    /// and each sub-panel is closed with Back before the next button is pressed.
    /// </summary>
    private void TourTheCampaign(ShellRig rig, LabelInspector inspector)
    {
        var ui = rig.Ui;

        Look(rig, inspector, "main panel");
        rig.Tap("Setting", ui.mainPanel);
        Look(rig, inspector, "settings");
        rig.Tap("TermOfService", ui.settingPanel);
        Look(rig, inspector, "terms of service");
        rig.Tap("Back", ui.termsOfServicePanel);
        rig.Tap("PrivacyPolicy", ui.settingPanel);
        Look(rig, inspector, "privacy policy");
        rig.Tap("Back", ui.privacyPolicyPanel);
        rig.Tap("Back", ui.settingPanel);

        rig.Tap("ModeCampain", ui.mainPanel);
        Look(rig, inspector, "campaign with the tutorial", 1.5f);
        var enemy = new List<EnemyController>();
        Manager.instance!.characterTF!.GameObject.GetComponentsInChildren(enemy);
        // Without an enemy there would be nobody to hit for the headshot banner, so the tour stops
        // here.
        Assert.NotEmpty(enemy);
        enemy[0].GetHit(0.01f, "Head", null, null, 0f);
        Look(rig, inspector, "headshot banner", 0.3f);
        // The boss banner, the revive offer and the win panel are called up directly, which spares
        // the tour from playing until they appear.
        ui.OnBossStartAppear();
        Look(rig, inspector, "boss banner");
        rig.Tap("Pause", ui.modeCampainPanel);
        Look(rig, inspector, "pause");
        rig.Tap("Resume", ui.pausePanel);

        var revive = ReviveController.instance!;
        revive.OnStart();
        Look(rig, inspector, "revive offer", 3.5f);
        rig.Tap("NoThank", revive.revivePanel);
        Look(rig, inspector, "lose panel with an advert card");
        // While the card is up the time scale is 0, so the tour waits for it to run out before it
        // goes on.
        WaitOutAdvertCard(rig);
        // The lose panel is hidden by hand so that the same match can show the win panel as well.
        ui.endLoseModeCampainPanel!.SetActive(false);
        ui.OnWinGameModeCampain(false);
        Look(rig, inspector, "win panel");
        WaitOutAdvertCard(rig);
        rig.Tap("Home", ui.endWinModeCampainPanel);
        // Going home may bring another card; when none is up, the wait has nothing to wait for.
        WaitOutAdvertCard(rig);
        Look(rig, inspector, "back home after a match", 1f);
    }

    private void TourTheTwoPlayerMatch(ShellRig rig, LabelInspector inspector)
    {
        rig.Tap("Mode2Player", rig.Ui.mainPanel);
        Look(rig, inspector, "two-player match with its key hints");
        (rig.Gc.score1, rig.Gc.headShot1) = (4, 2);
        // The match is left to end by itself, with up to 150 s of game time allowed.
        rig.Game.RunUntil(() => rig.Ui.endgamePvPPanel!.ActiveSelf, maxSeconds: 150f);
        Look(rig, inspector, "two-player end");
    }

    [Theory]
    [InlineData(TypeLanguage.Russian, 0)]
    [InlineData(TypeLanguage.German, 1)]
    public void The_stores_and_the_new_item_panel_name_the_longest_bows_and_outfits_in_the_language(TypeLanguage language, int control)
    {
        var inspector = new LabelInspector(language);
        using var rig = Start(language, control);
        var ui = rig.Ui;
        var names = rig.Game.App.Services.Catalogues;
        // The names that run longest in this language are the ones that could spill.
        var bow = names.Bows.MaxBy(b => b.NameIn(language).Length)!.Id;
        // Length counts characters, not drawn width. The bow is kept by Id and the outfit by
        // Index, and both then serve as positions in the catalogue and in the interface's lists.
        var outfit = names.Outfits.MaxBy(o => o.NameIn(language).Length)!.Index;

        rig.Tap("BowStore", ui.mainPanel);
        Look(rig, inspector, "bow store", 1f);
        ui.GetBowUnlockBowStorePanel(ui.bowUI[bow]);
        Look(rig, inspector, $"new bow {names.Bows[bow].Name}", 1f);
        // Equipping comes after the new-item panel has been inspected and leads back to the store,
        // now with the new bow in it.
        ui.PressedEquipGetNewWeaponPanel();
        Look(rig, inspector, "bow store with the new bow", 1f);
        ui.GetOutfitUnlockOutfitPanel(ui.outfitUI[outfit]);
        Look(rig, inspector, $"new outfit {names.Outfits[outfit].Name}", 1f);

        Report(inspector);
    }

    [Theory]
    [InlineData(TypeLanguage.Russian)]
    [InlineData(TypeLanguage.German)]
    public void Whatever_a_main_panel_button_opens_speaks_the_language_and_fits(TypeLanguage language)
    {
        var inspector = new LabelInspector(language);
        string[] buttons;
        // ButtonsOf returns a lazy query over live objects, so ToArray must run before this game
        // is disposed.
        using (var rig = Start(language)) buttons = ButtonsOf(rig.Ui.mainPanel!).ToArray();
        Assert.NotEmpty(buttons);

        foreach (var name in buttons)
        {
            // A fresh game for each button, since whatever the last one opened could cover the
            // main panel.
            using var rig = Start(language);
            rig.Tap(name, rig.Ui.mainPanel);
            // The inspector's count runs on through the whole test, so the difference gives the
            // labels seen for this button alone.
            var before = inspector.Inspected;
            Look(rig, inspector, $"after pressing {name}", 1.2f);
            output.WriteLine($"{name}: {inspector.Inspected - before} labels");
        }

        output.WriteLine($"pressed {string.Join(", ", buttons)}");
        Report(inspector);
    }

    [Theory]
    [InlineData(TypeLanguage.Russian)]
    [InlineData(TypeLanguage.German)]
    public void Every_tip_of_the_advert_cards_fits_in_both_kinds_of_card(TypeLanguage language)
    {
        var inspector = new LabelInspector(language);
        using var rig = Start(language);
        var card = rig.Game.App.Runtime.FindObjectOfType<HouseAdvertCard>()!;
        var tips = rig.Game.App.Services.Catalogues.Languages.For((int)language).advertCard.tips.Count;
        foreach (var kind in new[] { HouseAdvertKind.Rewarded, HouseAdvertKind.Interstitial })
            for (var i = 0; i < tips; i++)
            {
                // The index is not passed to Show and only marks the report; seeing all the tips
                // rests on Show moving to another tip each time. Close ends each card before the
                // next is shown.
                Assert.True(card.Show(kind, 1f, null, () => { }));
                Look(rig, inspector, $"{kind} card, tip {i}", 0.2f);
                card.Close();
            }
        Report(inspector);
    }

    /// <summary>The names of the buttons a player can see on a panel.</summary>
    private static IEnumerable<string> ButtonsOf(Stickbow.Engine.Core.GameObject panel)
    {
        // Buttons are reported by name because Tap looks them up by name; Distinct keeps a shared
        // name from being pressed twice.
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons, includeInactive: false);
        return buttons.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.Name).Distinct();
    }
}

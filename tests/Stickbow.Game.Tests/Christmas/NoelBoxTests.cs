/*
 * Tests the three timed gift boxes from countdown to payout, through the real panel and the stored
 * settings. A box counts up to its own waiting time, opens, pays its shown amount when tapped,
 * then draws the next amount and starts again. Several tests restart the game to see what is kept:
 * the counted time, the takes of the day and the amount once stored. Others cover the daily limit,
 * the languages and the repair of bad values.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Localisation;
using Stickbow.Game.Tests.Progression;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Christmas;

/// <summary>The three Christmas boxes of the main panel, played through the fir-tree button.</summary>
public sealed class NoelBoxTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart the tests reach the new game's manager and
    /// not the old one.
    /// </summary>
    private static NoelManager Noel => NoelManager.instance ?? throw new InvalidOperationException("no NoelManager");

    private static void OpenPanel(RewardRig rig)
    {
        rig.Tap("NoelGift", rig.Ui.mainPanel);
        Assert.True(rig.Ui.noelPanel!.ActiveSelf);
    }

    [Fact]
    public void On_the_first_run_each_box_counts_its_own_minutes_and_the_small_one_opens_first_and_pays()
    {
        using var rig = new RewardRig();
        var prefs = rig.Game.Prefs;
        Assert.All(new[] { GamePlayVariable.countGiftNoel1, GamePlayVariable.countGiftNoel2, GamePlayVariable.countGiftNoel3 }, k => Assert.Equal(0, prefs.GetInt(k)));
        Assert.Equal(1, prefs.GetInt(GamePlayVariable.isFirstGetGiftNoel));
        OpenPanel(rig);
        var b = Noel.boxes;
        // A second may already have passed by the time the panel is open, so a label one second
        // short is read as the full time.
        Assert.Equal(["05 00", "15 00", "30 00"], b.Select(x => x.timeGiftTxt!.Value.Replace("04 59", "05 00").Replace("14 59", "15 00").Replace("29 59", "30 00")));
        Assert.All(b, x => Assert.InRange(x.giftNoel, x.minGold, x.maxGoldExclusive - 1));
        Assert.Equal("+" + b[0].giftNoel, b[0].giftTxt!.Value);

        // Runs until the first box has counted 298.5 of its 300 seconds. That leaves 1.5 s, which
        // may show as 1 or 2.
        rig.Game.RunSeconds(298.5f - b[0].counted!.Value);
        Assert.InRange(Noel.SecondsLeft(b[0]), 1, 2);
        Assert.Equal(UIManager.TimeLabel(Noel.SecondsLeft(b[0])), b[0].timeGiftTxt!.Value);
        Assert.False(b[0].button!.Interactable);
        Assert.Equal(NoelManager.AnimIdle, b[0].giftAnim!.GetCurrent(0)!.Name);
        rig.Game.RunSeconds(2.1f);
        Assert.Equal("00 00", b[0].timeGiftTxt!.Value);
        Assert.Equal(StateGift.Open, b[0].stateGift);
        Assert.True(b[0].button!.Interactable);
        Assert.Equal(NoelManager.AnimInTime, b[0].giftAnim!.GetCurrent(0)!.Name);
        Assert.Equal(StateGift.Idle, b[1].stateGift);
        Assert.Equal(UIManager.TimeLabel(Noel.SecondsLeft(b[1])), b[1].timeGiftTxt!.Value);
        // All boxes count at once: after 300 s the second has 900 − 300 = 600 left and the third
        // 1800 − 300 = 1500, give or take one.
        Assert.InRange(Noel.SecondsLeft(b[1]), 599, 601);
        Assert.InRange(Noel.SecondsLeft(b[2]), 1499, 1501);

        var gold = rig.Gold;
        // Kept before the tap, because the take replaces giftNoel with the amount for the next
        // one.
        var amount = b[0].giftNoel;
        rig.Tap("Box", rig.Shell.Find("Gift1", rig.Ui.noelPanel));
        rig.Game.RunSeconds(3);
        Assert.Equal(gold + amount, rig.Gold);
        Assert.Equal(1, prefs.GetInt(GamePlayVariable.countGiftNoel1));
        Assert.Equal(b[0].giftNoel, prefs.GetInt(GamePlayVariable.giftNoel1));
        Assert.InRange(b[0].giftNoel, 35, 49);
        Assert.Equal(StateGift.Idle, b[0].stateGift);
        Assert.Equal(NoelManager.AnimIdle, b[0].giftAnim!.GetCurrent(0)!.Name);
        // The new countdown starts with the take, so the three seconds run since then leave about
        // 297 of 300.
        Assert.InRange(Noel.SecondsLeft(b[0]), 296, 298);
    }

    [Fact]
    public void The_countdowns_are_stored_each_second_and_to_the_step_when_the_game_closes()
    {
        using var rig = new RewardRig();
        rig.Game.RunSeconds(40.5f);
        var keys = Noel.boxes.Select(x => x.timeKey).ToArray();
        var counted = Noel.boxes.Select(x => x.counted!.Value).ToArray();
        for (var i = 0; i < keys.Length; i++)
        {
            // While the game runs, the stored time may lag behind the counted one, but by less
            // than a second.
            var stored = rig.Game.Prefs.GetFloat(keys[i]);
            Assert.True(stored <= counted[i] && stored > counted[i] - 1f, $"{keys[i]}: stored {stored}, counted {counted[i]}");
        }
        var left = Noel.boxes.Select(Noel.SecondsLeft).ToArray();

        rig.Restart();
        // Closing writes the exact value, so the restarted game goes on from the same second, and
        // the restart itself adds no waiting time.
        Assert.Equal(counted, keys.Select(k => rig.Game.Prefs.GetFloat(k)));
        Assert.Equal(left, Noel.boxes.Select(Noel.SecondsLeft));
    }

    [Fact]
    public void The_fifth_take_of_a_day_closes_the_box_until_the_next_day()
    {
        using var rig = new RewardRig(p =>
        {
            // Four takes are behind the player and the fifteen minutes are full, so the box is
            // ready for its fifth and last take of the day, worth 77.
            p.SetInt(GamePlayVariable.countGiftNoel2, 4);
            p.SetFloat(GamePlayVariable.timeGift2, 15 * 60f);
            p.SetInt(GamePlayVariable.giftNoel2, 77);
        });
        OpenPanel(rig);
        var box = Noel.boxes[1];
        rig.Game.RunFrames(2);
        Assert.Equal("+77", box.giftTxt!.Value);
        var gold = rig.Gold;
        rig.Tap("Box", rig.Shell.Find("Gift2", rig.Ui.noelPanel));
        rig.Game.RunSeconds(3);
        Assert.Equal(gold + 77, rig.Gold);
        AssertClosed(box);

        // Closed all day, also after a restart; a tap does nothing.
        rig.Game.RunSeconds(20 * 60);
        // Twenty minutes is longer than the box's waiting time, so a countdown still running
        // behind the note would have opened it again.
        AssertClosed(box);
        rig.Restart();
        OpenPanel(rig);
        rig.Game.RunFrames(2);
        AssertClosed(Noel.boxes[1]);
        gold = rig.Gold;
        rig.Tap("Box", rig.Shell.Find("Gift2", rig.Ui.noelPanel));
        // Calls the handler directly, past the disabled button, which must not pay either. It
        // numbers the boxes from 1, so 2 is boxes[1].
        Noel.PressedGiftBtnNoel(2);
        rig.Game.RunSeconds(3);
        Assert.Equal(gold, rig.Gold);

        // The game is started again on the next day, which sets the count of takes back to 0.
        rig.Game.Clock.Now = rig.Game.Clock.Now.AddDays(1);
        rig.Restart();
        OpenPanel(rig);
        rig.Game.RunFrames(2);
        // Fetched again, as the box held from before belongs to the game that was closed.
        box = Noel.boxes[1];
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoel2));
        Assert.True(box.timeHolder!.ActiveSelf);
        Assert.False(box.closedNote!.ActiveSelf);
        // The countdown begins anew: between 895 and 900 seconds are left, allowing for the time
        // it took to open the panel.
        Assert.InRange(Noel.SecondsLeft(box), 14 * 60 + 55, 15 * 60);
    }

    /// <summary>
    /// A closed box can't be pressed, hides both its time and its amount, and shows the note in
    /// their place.
    /// </summary>
    private static void AssertClosed(NoelBox box)
    {
        Assert.False(box.button!.Interactable);
        Assert.False(box.timeHolder!.ActiveSelf);
        Assert.False(box.giftHolder!.ActiveSelf);
        Assert.True(box.closedNote!.ActiveSelf);
        Assert.Equal(NoelManager.AnimIdle, box.giftAnim!.GetCurrent(0)!.Name);
    }

    [Fact]
    public void Until_a_box_is_first_taken_its_amount_is_drawn_at_each_start_and_not_stored()
    {
        using var rig = new RewardRig();
        // The amount lives only in memory until the first take, so a restart may draw another one
        // from the same range.
        Assert.False(rig.Game.Prefs.HasKey(GamePlayVariable.giftNoel3));
        Assert.InRange(Noel.boxes[2].giftNoel, 125, 199);
        rig.Restart();
        Assert.False(rig.Game.Prefs.HasKey(GamePlayVariable.giftNoel3));
        Assert.InRange(Noel.boxes[2].giftNoel, 125, 199);
        // Once taken, the next take's amount is the stored one, start after start.
        rig.Game.Prefs.SetInt(GamePlayVariable.giftNoel3, 150);
        rig.Restart();
        Assert.Equal(150, Noel.boxes[2].giftNoel);
    }

    [Theory]
    [InlineData(TypeLanguage.English, "Christmas Gifts", "Come back tomorrow!")]
    [InlineData(TypeLanguage.Russian, "Новогодние подарки", "Возвращайся завтра!")]
    [InlineData(TypeLanguage.German, "Weihnachtsgeschenke", "Komm morgen wieder!")]
    public void The_panel_speaks_the_players_language_and_every_label_fits(TypeLanguage language, string title, string closed)
    {
        using var rig = new RewardRig(p =>
        {
            p.SetInt(GamePlayVariable.language, (int)language);
            // Five takes close the first box, which puts its note on the panel to be read and
            // measured.
            p.SetInt(GamePlayVariable.countGiftNoel1, 5);
        });
        // Labels are measured with the game's font if its metrics can be loaded; otherwise the
        // runtime keeps the measurer it has.
        if (GameFontMetrics.Load() is { } font) rig.Game.Runtime.UI.TextMeasurer = font;
        OpenPanel(rig);
        rig.Game.RunSeconds(0.6f);
        Assert.Equal(title, rig.Ui.noelTitle!.Value);
        var note = Noel.boxes[0].closedNote!.GetComponentInChildren<Text>()!;
        Assert.Equal(closed, note.Value);
        var inspector = new LabelInspector(language);
        inspector.Inspect(rig.Game.Runtime, "christmas panel");
        // The problems found are joined into the failure message, so one run names every label
        // that does not fit.
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));

        rig.Tap("Back", rig.Ui.noelPanel);
        Assert.False(rig.Ui.noelPanel!.ActiveSelf);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void Damaged_box_values_are_repaired_with_a_warning()
    {
        using var rig = new RewardRig(p =>
        {
            // Three kinds of damage: a negative count, a negative time and a day that can't be
            // read. Each must be reported under its stored key when the game starts.
            p.SetInt(GamePlayVariable.countGiftNoel1, -3);
            p.SetFloat(GamePlayVariable.timeGift2, -50f);
            p.SetString(GamePlayVariable.lastOpenDayNoel, "yesterday-ish");
        });
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoel1));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "\"CountGiftNoel1\""));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "\"TimeGift2\""));
        Assert.True(rig.Game.LogLines.Contains(LogLevel.Warning, "\"LastOpenDayNoel\""));
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoel2));
    }
}

/*
 * Walks the reward panels in a headless game and checks their labels and their place on the
 * screen. The language test follows one path a player can take, from the main panel to the trade
 * offer, and a LabelInspector gathers problems at each stop. The window test opens the panels
 * directly and measures their rectangles at several resolutions.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Localisation;
using Xunit.Abstractions;

namespace Stickbow.Game.Tests.Progression;

/// <summary>The black list, its completion with the trade offer and the daily gift, toured in Russian and German on both control sides.</summary>
public sealed class RewardPanelLanguageTests(ITestOutputHelper output)
{
    /// <summary>
    /// Null where the typeface is not installed; the language test then keeps the runtime's own
    /// measurer and says so in its output.
    /// </summary>
    private static readonly GameFontMetrics? Font = GameFontMetrics.Load();

    [Theory]
    [InlineData(TypeLanguage.Russian, 0)]
    [InlineData(TypeLanguage.German, 1)]
    [InlineData(TypeLanguage.Russian, 1)]
    [InlineData(TypeLanguage.German, 0)]
    public void The_reward_panels_speak_the_language_and_fit(TypeLanguage language, int control)
    {
        var inspector = new LabelInspector(language);
        using var rig = new RewardRig(p =>
        {
            // The campaign level must be one whose win completes the black list, or the wait for
            // that panel further down would time out.
            p.SetInt(GamePlayVariable.level, 3);
            p.SetInt(GamePlayVariable.control, control);
        }, language == TypeLanguage.Russian ? "ru" : "de");
        if (Font != null) rig.Game.Runtime.UI.TextMeasurer = Font;
        else output.WriteLine("no window typeface installed: fit is judged by the approximate measurer");
        // Runs the game for a moment before inspecting, so that panels still opening have time to
        // settle.
        void Look(string where, float seconds = 0.6f)
        {
            rig.Game.RunSeconds(seconds);
            inspector.Inspect(rig.Game.Runtime, where);
        }

        Look("main panel with the gift chest");
        rig.Tap("BlackList", rig.Ui.mainPanel);
        Look("black list", 2f);
        rig.Tap("Back", rig.Ui.blackListPanel);

        rig.WinALevel();                       // the launch's first match: the daily gift, then the wheel
        rig.Game.RunUntil(() => rig.Daily.okBtn!.ActiveSelf, 3);
        Look("daily gift", 0.1f);
        rig.TakeDailyGift();
        rig.Game.RunUntil(() => rig.Ui.completeBlackListPanel!.ActiveSelf, 4);
        Look("black list complete", 1.5f);
        rig.Tap("SpinCompleteBlackList", rig.Ui.completeBlackListPanel);
        // The spin has to play out before the offer appears, hence the longer limit.
        rig.Game.RunUntil(() => rig.Ui.tradeCompleteBlackList!.ActiveSelf, 6);
        Look("trade offer", 0.4f);

        output.WriteLine($"{inspector.Inspected} labels inspected");
        // Checked once at the end, so a failure lists the problems of the whole tour and not just
        // the first.
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1440)]   // 4:3
    [InlineData(2560, 1080)]   // ultra-wide
    public void The_reward_panels_stay_inside_the_window(int width, int height)
    {
        using var rig = new RewardRig(display: (width, height));
        var screen = rig.Game.Runtime.Screen;
        foreach (var panel in new[] { rig.Ui.blackListPanel!, rig.Ui.completeBlackListPanel!, rig.Daily.dailyBonusPanel! })
        {
            panel.SetActive(true);
            rig.Game.RunSeconds(0.5f);
            var box = panel.Transform.Find("Box")!;
            // The ribbon is measured by itself, because a child's rectangle may reach beyond its
            // parent's.
            foreach (var part in new[] { box, box.Find("Ribbon")! })
            {
                var r = Engine.UI.RectTransform.Of(part.GameObject).GetScreenRect();
                Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height,
                    $"{panel.Name}'s {part.GameObject.Name} at {r} leaves the {screen.Width}x{screen.Height} window");
            }
            // Hidden again so that the next panel is measured without this one open.
            panel.SetActive(false);
        }
    }
}

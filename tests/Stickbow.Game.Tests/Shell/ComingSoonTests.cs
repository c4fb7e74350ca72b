/*
 * Taps locked buttons on the main panel and checks that a short note appears and goes away, and
 * that an unlocked button just clicks. Locked buttons are found by looking for a ComingSoonHint
 * next to a Button that is not interactable. ExtraLocked adds one more, so the tests do not depend
 * on which real panels are still locked.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Scenes.Panels;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Tests.Shell;

/// <summary>Locked main-panel buttons answer a tap with a short "coming soon" note, until they are unlocked.</summary>
public sealed class ComingSoonTests
{
    /// <summary>
    /// A hint whose button has been unlocked is left out, so the list may come back empty; the
    /// theory adds its own locked button to have at least one to tap.
    /// </summary>
    private static List<ComingSoonHint> LockedOnMainPanel(ShellRig rig)
    {
        var hints = new List<ComingSoonHint>();
        rig.Ui.mainPanel!.GetComponentsInChildren(hints, true);
        return hints.Where(h => h.GameObject.GetComponent<Button>() is { Interactable: false }).ToList();
    }

    // Stands in for a panel other work may unlock before this test runs: locked the same way as the real ones.
    private static ComingSoonHint ExtraLocked(ShellRig rig)
    {
        var b = UiKit.Button(rig.Ui.mainPanel!, "Extra", new Vector2(200, 80), UiColors.Action, "Extra", position: new Vector2(0, 250));
        return LockedButton.Lock(b, side: 1);
    }

    [Theory]
    [InlineData(0, "Coming soon!")]
    [InlineData(1, "Скоро!")]
    [InlineData(2, "Bald verfügbar!")]
    public void A_tap_on_a_locked_button_says_coming_soon_for_a_moment(int language, string words)
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.language, language), realServices: true);
        var locked = LockedOnMainPanel(rig);
        locked.Add(ExtraLocked(rig));
        rig.Game.RunFrames(1);

        foreach (var hint in locked)
        {
            // Looked at before the tap, so a note set off by an earlier button in the loop would
            // be noticed.
            Assert.False(hint.IsShowing);
            rig.Tap(hint.GameObject);
            Assert.True(hint.IsShowing, hint.GameObject.Name);
            Assert.Equal(words, hint.label!.Value);
            // The wait follows the hint's own constant, with 0.2 s to spare, so changing the
            // display time does not break the test.
            rig.Game.RunSeconds(ComingSoonHint.ShownSeconds + 0.2f);
            Assert.False(hint.IsShowing);
        }
        // No tap on a locked button may have led away from the main panel.
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void An_unlocked_button_clicks_and_says_nothing()
    {
        using var rig = new ShellRig(realServices: true);
        // The hint stays on the object after unlocking, so whether it speaks must depend on the
        // button's state and not on the hint being there.
        var hint = ExtraLocked(rig);
        var button = hint.GameObject.GetComponent<Button>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Game.RunFrames(1);

        button.Interactable = true;       // what unlocking a panel's button amounts to
        rig.Tap(hint.GameObject);

        Assert.Equal(1, clicks);
        Assert.False(hint.IsShowing);
    }
}

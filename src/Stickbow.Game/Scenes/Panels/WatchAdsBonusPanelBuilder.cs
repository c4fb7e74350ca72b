/*
 * Builds the bonus ladder as parallel arrays, in which index i stands for the same ladder step in
 * the tabs, glows, medals, ticks, pulses, pages, bows and names. Build makes the modal, calls
 * BuildTabs and BuildPages, then adds the arrows, the message and the watch button. Glows, ticks,
 * pages, message and mask all start switched off and the tab pulses start disabled, so nothing
 * marks a current step until code holding the UIManager fields turns it on. StepGifts reads a
 * step's other gifts from LadderRewardLook, and Item draws a single gift box, also for the
 * recompense panel.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The advert-bonus ladder: five medal tabs (iron, bronze, silver, gold, diamond) with a glow behind
/// the step on offer and a tick on the steps claimed, one page per step with its bow and what else
/// it pays, arrows to browse, and the watch button with the mask that covers it on other steps.
/// </summary>
public static class WatchAdsBonusPanelBuilder
{
    /// <summary>
    /// Distance between tab centres. It equals the 150 width of a glow, so the glows of
    /// neighbouring tabs touch without overlapping.
    /// </summary>
    private const float TabSpacing = 150f;

    public static void Build(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "WatchAdsBonusPanel", new Vector2(940, 620), new Vector2(0, -22), out var screen);
        ui.watchAdsBonusPanel = screen;
        ui.titleWatchAdsBonusPanel = UiKit.Ribbon(box, "Video Bonus", 420, UiColors.Reward);
        UiKit.RoundButton(box, "Back", 74, UiColors.Danger, MenuIcons.Close()).OnClick(ui.PressedBackWatchAdsBonusPanel)
            .Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));

        BuildTabs(box, ui);
        BuildPages(box, ui);

        ui.leftBtnWatchAdsBonusPanel = UiKit.RoundButton(box, "Left", 80, UiColors.Action, MenuIcons.ChevronLeft(), new Vector2(-400, -20)).OnClick(ui.PressedLeftBtnWatchAdsBonusPanel).GameObject;
        ui.rightBtnWatchAdsBonusPanel = UiKit.RoundButton(box, "Right", 80, UiColors.Action, MenuIcons.ChevronRight(), new Vector2(400, -20)).OnClick(ui.PressedRightBtnWatchAdsBonusPanel).GameObject;

        // The message is 44 high around y -178, so it covers -200 to -156 and just fits between
        // the bottom of the pages at -154 and the top of the watch button at -200. Moving or
        // enlarging any of the three makes them collide.
        ui.txtWatchAdsBonusPanel = UiKit.Label(box, "Message", "", UiFonts.Body, Palette.Red, new Vector2(640, 44), new Vector2(0, -178));
        ui.txtWatchAdsBonusPanel.OutlineColor = null;
        ui.txtWatchAdsBonusPanel.GameObject.SetActive(false);

        var watch = UiKit.Button(box, "Watch", new Vector2(300, 92), UiColors.Play, "Watch", ItemIcons.Video(), new Vector2(0, -246)).OnClick(ui.PressedWatchAdsBonusBtn);
        ui.raycastWatchAdsBonusPanel = watch.Button;
        ui.watchTxtWatchAdsBonusPanel = watch.Label;
        // This pulse is on the button's icon alone and is left running, unlike the tab pulses;
        // UIManager gets the animator so that it can be controlled later.
        ui.pulseWatchBtnWatchAdsBonusPanel = PanelMotion.Pulse(watch.Icon!.GameObject, 0.12f, 0.9f);
        // The mask is a child of the watch button, so it moves and hides with it. Its image does
        // not turn RaycastTarget off as the page and gift plates do.
        var mask = watch.GameObject.CreateUiChild("Mask").Stretch(new Vector2(-3, -3), new Vector2(-3, -3));
        mask.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 28, Color = Palette.Ink.WithAlpha(0.6f) });
        UiKit.Picture(mask.GameObject, "Lock", MenuIcons.Lock(), new Vector2(40, 40)).Color = Palette.Cream;
        mask.GameObject.SetActive(false);
        ui.maskWatchAdsBonusPanel = mask.GameObject;
    }

    private static void BuildTabs(GameObject box, UIManager ui)
    {
        var n = WatchAdsLadder.Steps;
        var tabs = new GameObject[n];
        var glows = new GameObject[n];
        var claim = new GameObject[n];
        var claimed = new GameObject[n];
        var pulses = new Animator[n];
        for (var i = 0; i < n; i++)
        {
            // The click handler needs its own copy: a for loop has a single i shared by all its
            // lambdas, and after the loop it equals n, so with five steps every tab would report
            // step 5.
            var step = i;
            // Centres the row on x 0 for any number of steps. With five, the positions are -300,
            // -150, 0, 150 and 300; dividing by 2f keeps the half step an even count needs, so
            // four would start at -225.
            var at = new Vector2((i - (n - 1) / 2f) * TabSpacing, 196);
            var glow = UiKit.Picture(box, "Glow" + i, RewardArt.Glow(Palette.GoldLight), new Vector2(150, 150), at);
            // The rays are a child of the glow, so switching the glow on or off takes them along.
            PanelMotion.Spin(UiKit.Picture(glow.GameObject, "Rays", Decor.Rays(10, 0.18f, Palette.GoldLight.WithAlpha(0.5f)), new Vector2(150, 150)).GameObject, 40f);
            glow.GameObject.SetActive(false);
            glows[i] = glow.GameObject;
            // LadderMetals is indexed by step here and in BuildPages, so it must have at least as
            // many entries as the ladder has steps.
            var tab = UiKit.RoundButton(box, "Tab" + i, 96, UiColors.Plain, RewardArt.Medal(RewardArt.LadderMetals[i]), at).OnClick(() => ui.PressedTabBtnWatchAdsBonusPanel(step));
            tab.Icon!.RectTransform.SizeDelta = new Vector2(66, 66);
            tabs[i] = tab.GameObject;
            claim[i] = tab.Icon.GameObject;
            var tick = UiKit.Picture(tab.Face.GameObject, "Claimed", RewardArt.Tick(), new Vector2(60, 60));
            tick.GameObject.SetActive(false);
            claimed[i] = tick.GameObject;
            pulses[i] = PanelMotion.Pulse(tab.GameObject, 0.08f, 1f);
            pulses[i].Enabled = false;
        }
        ui.btnTabWatchAdsBonusPanel = tabs;
        ui.glowBtntWatchAdsBonusPanel = glows;
        // The field names do not tell the contents: claimTabWatchAdsBonusPanel receives the medal
        // icons and unClaimTabWatchAdsBonusPanel the ticks.
        ui.claimTabWatchAdsBonusPanel = claim;
        ui.unClaimTabWatchAdsBonusPanel = claimed;
        ui.pulseTabWatchAdsBonusPanel = pulses;
    }

    private static void BuildPages(GameObject box, UIManager ui)
    {
        var n = WatchAdsLadder.Steps;
        var pages = new GameObject[n];
        var bows = new Image[n];
        var names = new Text[n];
        for (var i = 0; i < n; i++)
        {
            var page = box.CreateUiChild("Page" + i, new Vector2(660, 284));
            // The pages share one position and are told apart only by which is active, so showing
            // a step means hiding the page shown before it.
            page.AnchoredPosition = new Vector2(0, -12);
            page.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 26, Color = Palette.Ink.WithAlpha(0.88f), OutlineColor = RewardArt.LadderMetals[i], OutlineWidth = 5, RaycastTarget = false });
            var rays = UiKit.Picture(page.GameObject, "Rays", Decor.Rays(12, 0.12f, RewardArt.LadderMetals[i].WithAlpha(0.25f)), new Vector2(280, 280), new Vector2(-150, 10));
            PanelMotion.Spin(rays.GameObject, 18f);
            bows[i] = UiKit.Picture(page.GameObject, "Bow", Icons.BowAndArrow(), new Vector2(250, 200), new Vector2(-150, 20));
            // The name starts empty and the bow picture is the same on each page; the arrays
            // passed to UIManager below are the way to set them per step.
            names[i] = UiKit.Label(page.GameObject, "Name", "", UiFonts.Body, Palette.Cream, new Vector2(300, 40), new Vector2(-150, -112));
            StepGifts(page.GameObject, i);
            page.GameObject.SetActive(false);
            pages[i] = page.GameObject;
        }
        ui.contentWatchAdsBonusPanel = pages;
        ui.bowParentWatchAdsBonusPanel = bows;
        ui.bowNameWatchAdsBonusPanel = names;
    }

    /// <summary>The step's other gifts beside its bow: the plus sign and the two items of the reward panel.</summary>
    private static void StepGifts(GameObject page, int step)
    {
        // The first gift is a coin or a shield and the second a coin or a heart, with label texts
        // that come ready from the look. Unlike the reward panel, the choice is made here once, so
        // only the chosen icon is created.
        var look = LadderRewardLook.Of(step);
        UiKit.Label(page, "Plus", "+", UiFonts.Title, Palette.GoldLight, new Vector2(60, 70), new Vector2(30, 10));
        Item(page, "First", look.FirstIsCoin ? ItemIcons.Coin() : ItemIcons.Shield(), look.FirstLabel, new Vector2(130, 10));
        Item(page, "Second", look.SecondIsCoin ? ItemIcons.Coin() : ItemIcons.Heart(), look.SecondLabel, new Vector2(250, 10));
    }

    /// <summary>
    /// Returns the amount label so that a caller can change its text later; StepGifts and the
    /// recompense panel ignore it.
    /// </summary>
    internal static Text Item(GameObject parent, string name, Stickbow.Engine.Rendering.VectorSprite icon, string amount, Vector2 at)
    {
        var holder = parent.CreateUiChild(name, new Vector2(110, 140));
        holder.AnchoredPosition = at;
        holder.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = Palette.Cream.WithAlpha(0.12f), RaycastTarget = false });
        UiKit.Picture(holder.GameObject, "Icon", icon, new Vector2(76, 76), new Vector2(0, 18));
        return UiKit.Label(holder.GameObject, "Amount", amount, UiFonts.Body, Palette.Cream, new Vector2(104, 40), new Vector2(0, -44));
    }
}

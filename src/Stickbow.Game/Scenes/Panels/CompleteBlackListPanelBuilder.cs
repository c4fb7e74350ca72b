/*
 * Builds the completion panel as a tree of UI objects and stores the parts that change later in
 * fields of the UIManager, whose Pressed methods become the button handlers. Build first prepares
 * the manager's data, then makes the modal box and passes it to BuildCelebration, BuildWheel,
 * BuildButtons and BuildTrade in turn. The trade layer comes last because it stretches over the
 * box and has to lie above the wheel and the buttons. Alternatives that share a place are built
 * together, and the stored references let other code switch between them.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The completion panel of a finished black list: the beaten bosses stamped, the five-slot prize
/// wheel (four gold amounts and a bow), its buttons, and the trade offer laid over the wheel.
/// </summary>
public static class CompleteBlackListPanelBuilder
{
    /// <summary>
    /// Distance between the centres of neighbouring slots. With slots 160 wide it leaves gaps of
    /// 24, and the row spans 896 of the wheel's 1000, so a wider slot or a larger spacing has
    /// little room left.
    /// </summary>
    public const float SlotSpacing = 184f;
    public const string Rest = "Rest";
    private static readonly Vector2 SlotSize = new(160, 138);

    /// <summary>
    /// The ui must already have its labels and goldBonus, since both are dereferenced here, and the
    /// click handlers are bound to this very instance.
    /// </summary>
    public static void Build(GameObject root, UIManager ui, GiftData gifts)
    {
        ui.contentBlackList ??= new BlackListEntryTemplate();
        // Copies up to the shorter of the two lists, so neither index can run out of range. With
        // four places and three configured amounts, indices 0 to 2 are written and index 3 keeps
        // the value it had.
        for (var i = 0; i < ui.goldBonus.Length && i < gifts.BlackListGoldBonus.Count; i++) ui.goldBonus[i] = gifts.BlackListGoldBonus[i];

        var box = UiKit.Modal(root, "CompleteBlackListPanel", new Vector2(1060, 570), new Vector2(0, -22), out var screen);
        ui.completeBlackListPanel = screen;
        BuildCelebration(box, ui);
        ui.labels.titleCompletBlackList = UiKit.Ribbon(box, "Black List Complete!", 640, UiColors.Danger);

        var posters = box.CreateUiChild("Posters", new Vector2(1100, 270));
        posters.AnchoredPosition = new Vector2(0, 160);
        // At 0.64 the 1100 by 270 strip covers about 704 by 173, which fits the 1060 wide box.
        // Posters added under this transform shrink with it, so their sizes are in unscaled units.
        posters.Transform.LocalScale = new Vector2(0.64f);
        ui.contentCompleteBlackList = posters.Transform;

        BuildWheel(box, ui);
        BuildButtons(box, ui);
        BuildTrade(box, ui);
    }

    // Rays and a burst of stars behind the ribbon when the last stamp lands ("IsRun").
    private static void BuildCelebration(GameObject box, UIManager ui)
    {
        var fx = box.CreateUiChild("Celebration", new Vector2(620, 620)).Pin(new Vector2(0.5f, 1), new Vector2(0, 270));
        fx.Transform.LocalScale = Vector2.Zero;
        UiKit.Picture(fx.GameObject, "Rays", Decor.Rays(14, 0.14f, Palette.GoldLight.WithAlpha(0.45f)), new Vector2(620, 620));
        for (var i = 0; i < 6; i++)
        {
            // Six stars sit 60 degrees apart on a circle of radius 200. The 0.3 radians turn the
            // ring by about 17 degrees, so star 0 lands near (191, 59) instead of straight to the
            // side.
            var a = i * MathF.Tau / 6 + 0.3f;
            UiKit.Picture(fx.GameObject, "Star" + i, ItemIcons.Star(), new Vector2(54, 54), new Vector2(MathF.Cos(a), MathF.Sin(a)) * 200);
        }
        var t = fx.Transform;
        // The scale overshoots to 1.15 at 0.35 and settles at 1 by 0.8, while the rotation unwinds
        // from -40 to 0. Both tracks drive the parent transform, so the rays and stars move as
        // one.
        var complete = new Timeline(BlackListUI.CompleteAnimation, 0.8f)
            .Vector(v => t.LocalScale = v, new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.35f, new Vector2(1.15f)), new Keyframe<Vector2>(0.8f, Vector2.One))
            .Float(a => t.LocalRotation = a, new Keyframe<float>(0f, -40f), new Keyframe<float>(0.8f, 0f));
        // Hidden until the last stamp lands: showing the panel must not start the celebration.
        var rest = new Timeline(Rest, 0.1f).Vector(v => t.LocalScale = v, new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.1f, Vector2.Zero));
        var anim = fx.GameObject.AddComponent<Animator>();
        anim.AddTimeline(rest);
        anim.AddTimeline(complete);
        ui.animCompleteBlackList = anim;
    }

    private static void BuildWheel(GameObject box, UIManager ui)
    {
        var wheel = box.CreateUiChild("Wheel", new Vector2(1000, 170));
        wheel.AnchoredPosition = new Vector2(0, -38);
        var highlights = new Image[5];
        var won = new GameObject[5];
        var labels = new Text[4];
        // Slot i goes to (i - 2) * 184, from -368 to 368 with slot 2 in the centre. The same index
        // addresses the highlight, the mark and the label of a slot. Index 4 is the bow and has no
        // gold label, which is why labels has four entries.
        for (var i = 0; i < 5; i++)
        {
            var slot = wheel.CreateUiChild("Gift" + i, SlotSize);
            slot.AnchoredPosition = new Vector2((i - 2) * SlotSpacing, 0);
            // The negative insets push the glow 12 units past the slot, so it shows as a rim
            // around the face created after it. Its larger corner radius, 30 against 22, follows
            // that wider outline.
            var glow = slot.CreateUiChild("Highlight").Stretch(new Vector2(-12, -12), new Vector2(-12, -12));
            highlights[i] = glow.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 30, Color = Color.White, OutlineColor = Palette.Gold, OutlineWidth = 6, RaycastTarget = false });
            glow.GameObject.AddComponent<TweenUI>();
            glow.GameObject.SetActive(false);
            var face = slot.CreateUiChild("Face").Stretch();
            var bowSlot = i == 4;
            face.GameObject.AddComponent(new Image
            {
                Shape = ImageShape.RoundedRectangle, CornerRadius = 22, RaycastTarget = false,
                Color = bowSlot ? Color.FromHex("#5b2c6f") : Palette.InkSoft, OutlineColor = Palette.Ink, OutlineWidth = 4,
            });
            if (bowSlot)
            {
                var holder = face.CreateUiChild("BowCompleteBlackList", new Vector2(118, 118));
                ui.bowCompleteBlackListImage = holder.GameObject.AddComponent(new Image { RaycastTarget = false });
                ui.bowCompleteBlackList = holder.GameObject;
            }
            else
            {
                // Slots 0 to 3 ask for coin pictures 2 to 5, so the art follows the slot index and
                // not the configured amount.
                UiKit.Picture(face.GameObject, "Coins", RewardIcons.Coins(i + 2), new Vector2(76, 76), new Vector2(0, 16));
                labels[i] = UiKit.Label(face.GameObject, "GoldBonus", "0", UiFonts.Button, Palette.GoldLight, new Vector2(140, 42), new Vector2(0, -40));
            }
            var mark = UiKit.Picture(slot.GameObject, "Won", RewardIcons.Check(), new Vector2(58, 58));
            mark.RectTransform.Pin(new Vector2(1, 1), new Vector2(14, 14));
            mark.GameObject.SetActive(false);
            won[i] = mark.GameObject;
        }
        ui.gift = highlights;
        ui.giftRewardedImg = won;
        ui.goldBonusTxt = labels;
    }

    private static void BuildButtons(GameObject box, UIManager ui)
    {
        // This button and Spin Again share one position, so they are meant to be shown in turn:
        // the claim button starts active and the other hidden.
        var claim = UiKit.Button(box, "SpinCompleteBlackList", new Vector2(380, 92), UiColors.Play, "Get a Reward", ProgressionIcons.Gift(Palette.Red, Palette.GoldLight), new Vector2(0, -218)).OnClick(ui.PressedClaimBtnCompleteBlackList);
        ui.labels.getAReward = claim.Label;
        PanelMotion.Pulse(claim.Icon!.GameObject, 0.12f, 1f);
        ui.spinCompleteBlackList = claim.GameObject;

        var again = UiKit.Button(box, "SpinAgain", new Vector2(380, 92), UiColors.Reward, "Spin Again", ItemIcons.Video(), new Vector2(0, -218)).OnClick(ui.PressedSpinAgainCompleteBlackListPanel);
        ui.labels.spinAgain = again.Label;
        again.GameObject.SetActive(false);
        ui.spinAgain = again.GameObject;

        var free = UiKit.Button(box, "FreeRefresh", new Vector2(250, 86), UiColors.Action, "Free", RewardIcons.Refresh(), new Vector2(-380, -218)).OnClick(ui.PressedRefreshBtnCompleteBlackListPanel);
        ui.labels.free = free.Label;
        ui.freeRefreshCompleteBlackList = free.GameObject;
        // Takes the same place and runs the same handler as the free button, and starts hidden
        // while that one shows. It has no caption: the refresh and video pictures sit at -46 and
        // 46, either side of the centre.
        var paid = UiKit.Button(box, "WatchAdsRefresh", new Vector2(250, 86), UiColors.Action, null, RewardIcons.Refresh(), new Vector2(-380, -218)).OnClick(ui.PressedRefreshBtnCompleteBlackListPanel);
        paid.Icon!.RectTransform.AnchoredPosition = new Vector2(-46, 0);
        UiKit.Picture(paid.Face.GameObject, "Video", ItemIcons.Video(), new Vector2(64, 64), new Vector2(46, 0));
        paid.GameObject.SetActive(false);
        ui.watchAdsRefreshCompleteBlackList = paid.GameObject;

        var back = UiKit.RoundButton(box, "BackCompleteBlackList", 96, UiColors.Action, MenuIcons.Home(), new Vector2(410, -218)).OnClick(ui.PressedBackBtnCompleteBlackListPanel);
        back.GameObject.SetActive(false);
        ui.backCompleteBlackList = back.GameObject;
    }

    private static void BuildTrade(GameObject box, UIManager ui)
    {
        var layer = box.CreateUiChild("TradeCompleteBlackList").Stretch();
        layer.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 34, Color = Palette.Ink.WithAlpha(0.6f) });
        layer.GameObject.SetActive(false);
        ui.tradeCompleteBlackList = layer.GameObject;
        var card = UiKit.Panel(layer.GameObject, "Card", new Vector2(720, 420), new Vector2(0, -20));
        PanelMotion.PopIn(card.GameObject);
        ui.labels.tradeOffer = UiKit.Label(card.GameObject, "Title", "Trade your prize?", UiFonts.Heading, UiColors.Text, new Vector2(640, 60), new Vector2(0, 156));

        var from = Side(card.GameObject, "From", new Vector2(-190, 6));
        // Each side stacks a coin group and a bow picture around the same centre, and neither is
        // hidden here. The separate references let either be shown alone, so an offer can run from
        // gold to bow or the other way.
        var coinFrom = from.CreateUiChild("CoinFromTrade", new Vector2(170, 170));
        UiKit.Picture(coinFrom.GameObject, "Coins", RewardIcons.Coins(3), new Vector2(110, 110), new Vector2(0, 14));
        ui.goldFromTradeTxt = UiKit.Label(coinFrom.GameObject, "Gold", "0", UiFonts.Button, Palette.GoldLight, new Vector2(150, 42), new Vector2(0, -52));
        ui.coinFromTrade = coinFrom.GameObject;
        var bowFrom = UiKit.Picture(from, "BowFromTrade", ItemIcons.Coin(), new Vector2(150, 150));
        ui.bowFromTrade = bowFrom.GameObject;
        ui.bowFromTradeImage = bowFrom;
        UiKit.Picture(card.GameObject, "Arrow", RewardIcons.SwapArrow(), new Vector2(110, 110), new Vector2(0, 6));
        var to = Side(card.GameObject, "To", new Vector2(190, 6));
        var coins = to.CreateUiChild("CoinToTrade", new Vector2(180, 180));
        UiKit.Picture(coins.GameObject, "Coins", RewardIcons.Coins(5), new Vector2(116, 116), new Vector2(0, 14));
        ui.goldToTradeTxt = UiKit.Label(coins.GameObject, "Gold", "0", UiFonts.Button, Palette.GoldLight, new Vector2(150, 42), new Vector2(0, -52));
        UiKit.Badge(coins.GameObject, "Double", Palette.Red, "x2", 58, new Vector2(1, 1), new Vector2(-2, -2));
        ui.coinToTrade = coins.GameObject;
        ui.bowToTradeParent = to;
        var bowTo = UiKit.Picture(to, "BowToTrade", ItemIcons.Coin(), new Vector2(160, 160));
        ui.bowToTrade = bowTo.GameObject;
        ui.bowToTradeImage = bowTo;

        var yes = UiKit.Button(card.GameObject, "YesTrade", new Vector2(230, 92), UiColors.Play, null, ItemIcons.Video(), new Vector2(130, -150)).OnClick(ui.PressedYesTrade);
        yes.Icon!.RectTransform.AnchoredPosition = new Vector2(-40, 0);
        UiKit.Picture(yes.Face.GameObject, "Tick", RewardIcons.Check(), new Vector2(56, 56), new Vector2(48, 0));
        PanelMotion.Pulse(yes.GameObject, 0.05f, 1f);
        UiKit.Button(card.GameObject, "NoTrade", new Vector2(200, 92), UiColors.Danger, null, MenuIcons.Close(), new Vector2(-140, -150)).OnClick(ui.PressedNoTrade);
    }

    /// <summary>
    /// Makes one circle of the offer and returns it as the parent for its contents. The circles are
    /// 190 across and centred at -190 and 190, which leaves 190 between them for the 110 wide
    /// arrow.
    /// </summary>
    private static GameObject Side(GameObject card, string name, Vector2 at)
    {
        var side = card.CreateUiChild(name, new Vector2(190, 190));
        side.AnchoredPosition = at;
        side.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.InkSoft, OutlineColor = Palette.Ink, OutlineWidth = 5, RaycastTarget = false });
        return side.GameObject;
    }
}

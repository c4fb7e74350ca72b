/*
 * Builds the win panel on the shared result frame in two columns: the stars, message and score on
 * the left, and the next boss's card on the right. Build creates the left side and the buttons,
 * and BuildNextBoss adds the card with a live figure dressed from the outfit list. Whatever
 * depends on the finished level is stored in the UIManager, whose methods also handle the buttons.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The win panel: the level just won, the score, the next boss, next level, home, share and the bonus coin.</summary>
public static class EndWinPanelBuilder
{
    public static void Build(GameObject root, UIManager ui, IReadOnlyList<OutfitData> outfits)
    {
        var box = ResultPanelParts.Frame(root, "EndWinModeCampainPanel", out var screen);
        ui.endWinModeCampainPanel = screen;
        ui.levelTxtEndWinGameModeCampain = UiKit.Ribbon(box, "Level 1", 360, UiColors.Play);
        ui.watchAdsBonusIconWinPanel = ResultPanelParts.LadderIcon(box, ui.PressedWatchAdsBonusMainPanel);

        // The left column is centred at -120, because the boss card takes 80 to 290 on the right.
        // The widest text here, 360, ends at 60 and so stays 20 clear of the card.
        var fx = box.CreateUiChild("FxWin", new Vector2(300, 300));
        fx.AnchoredPosition = new Vector2(-120, 160);
        UiKit.Picture(fx.GameObject, "Rays", Decor.Rays(12, 0.16f, Palette.GoldLight.WithAlpha(0.35f)), new Vector2(300, 300));
        PanelMotion.Spin(fx.GameObject, 30f);
        UiKit.BehindRibbon(fx.GameObject);
        // Only the spinning rays start hidden. The stars are a separate object and stay visible,
        // so showing or hiding fxWin does not touch them.
        fx.GameObject.SetActive(false);
        ui.fxWin = fx.GameObject;

        var stars = box.CreateUiChild("Stars", new Vector2(300, 100));
        stars.AnchoredPosition = new Vector2(-120, 165);
        UiKit.Picture(stars.GameObject, "Star1", ItemIcons.Star(), new Vector2(70, 70), new Vector2(-85, -6));
        UiKit.Picture(stars.GameObject, "Star2", ItemIcons.Star(), new Vector2(92, 92), new Vector2(0, 8));
        UiKit.Picture(stars.GameObject, "Star3", ItemIcons.Star(), new Vector2(70, 70), new Vector2(85, -6));
        PanelMotion.Pulse(stars.GameObject, 0.05f, 1.6f);

        ui.labels.crushYourEnemyTotally = UiKit.Label(box, "CrushYourEnemyTotally", "Crush your enemy totally!", UiFonts.Small, UiColors.Muted, new Vector2(360, 32), new Vector2(-120, 100));
        var (caption, score) = ResultPanelParts.ScoreBlock(box, 30);
        // Replaces the positions that ScoreBlock gave the two texts, moving them into the left
        // column. To shift the score on this panel, change these two lines and not just the 30
        // passed above.
        caption.RectTransform.AnchoredPosition = new Vector2(-120, 70);
        score.RectTransform.AnchoredPosition = new Vector2(-120, 14);
        ui.labels.bestScoreEndWin = caption;
        ui.scoreTxtEndWinGameModeCampain = score;

        BuildNextBoss(box, ui, outfits);

        // Next covers -110 to 110, and the two round buttons, 96 wide at -200 and 200, leave 42 on
        // either side of it.
        UiKit.Button(box, "Next", new Vector2(220, 100), UiColors.Play, icon: MenuIcons.Play(), position: new Vector2(0, -82)).OnClick(ui.PressedResumeWinGameModeCampain);
        UiKit.RoundButton(box, "Home", 96, UiColors.Action, MenuIcons.Home(), new Vector2(-200, -82)).OnClick(ui.PressedHomeWinGameModeCampain);
        // This share goes to the game's Instagram page, not to a screenshot: the button wears that mark.
        UiKit.RoundButton(box, "Share", 96, SocialIcons.Colors(SocialIcons.InstagramPink), SocialIcons.Instagram(), new Vector2(200, -82)).OnClick(ui.PressedShareBtnWinGameModeCampain);
        ui.watchAdsWinGame = ResultPanelParts.BonusCoin(box, new Vector2(0, -196), ui.PressedAdsBtnWinGameModeCampain);
        ui.labels.watchReplayWin = ResultPanelParts.WatchReplay(box, ui);
    }

    /// <summary>
    /// Fills the card from back to front: the caption, the sky circle, then the figure over the
    /// circle. Circle and figure share the centre (0, 8), so moving one means moving the other.
    /// </summary>
    private static void BuildNextBoss(GameObject box, UIManager ui, IReadOnlyList<OutfitData> outfits)
    {
        var card = box.CreateUiChild("NextBoss", new Vector2(210, 250));
        card.AnchoredPosition = new Vector2(185, 110);
        card.GameObject.AddComponent(new Stickbow.Engine.UI.Image { Shape = Stickbow.Engine.UI.ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.85f), OutlineColor = Palette.Ink, OutlineWidth = 4, RaycastTarget = false });
        ui.labels.bossNextBoss = UiKit.Label(card.GameObject, "Caption", "BOSS", UiFonts.Small, Palette.GoldLight, new Vector2(180, 30), new Vector2(0, 100));
        // A patch of sky behind the figure, so the boss's dark lines read on the dark card as they do on the field.
        var sky = card.CreateUiChild("Backdrop", new Vector2(150, 150));
        sky.AnchoredPosition = new Vector2(0, 8);
        sky.GameObject.AddComponent(new Stickbow.Engine.UI.Image { Shape = Stickbow.Engine.UI.ImageShape.Circle, Color = Palette.SkyLight, OutlineColor = Palette.GoldLight, OutlineWidth = 3, RaycastTarget = false });
        var preview = card.CreateUiChild("PlayerWinGame", new Vector2(170, 164));
        preview.AnchoredPosition = new Vector2(0, 8);
        // The next boss in person, facing into the panel; the win handler dresses it in the boss's outfit.
        var skin = FigurePreviewBuilder.Build(preview.GameObject, FighterKind.Boss, outfits, facesLeft: true);
        (skin.isShop, skin.isShowWinGame) = (true, true);
        // The manager gets the holder, not the figure inside it, so switching it hides the figure
        // while the card, sky and name stay.
        ui.PlayerWinGame = preview.GameObject;
        // The name sits at -90, below the sky circle, whose lower edge is at -67, so the text does
        // not run over the figure's backdrop.
        ui.nameNextBossEndWinGameModeCampain = UiKit.Label(card.GameObject, "NameNextBoss", "", UiFonts.Body, Palette.Cream, new Vector2(190, 40), new Vector2(0, -90));
    }
}

using System.Globalization;
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.UI;

/// <summary>The campaign HUD: score, level, the level bar, the item buttons and the boss banner.</summary>
public sealed partial class UIManager
{
    /// <summary>Gold needed to buy an item that is out of stock.</summary>
    public const int ItemPrice = 100;
    private const float BarStepSeconds = 0.02f;

    public GameObject? item;
    public Vector2 startPosItem;
    public Text? scoreTxtModeCampainPanel, levelTxtModeCampainPanel;
    public Image? progressBarModeCampainPanel;
    public Text? healTxtModeCampainPanel, shieldTxtModeCampainPanel, muaTenTxtModeCampainPanel;
    public Image? healImgModeCampainPanel, shieldImgModeCampainPanel;
    public Button? healBtnModeCampainPanel, shieldBtnModeCampainPanel;
    public GameObject? valueHealModeCampain, valueShieldModeCampain;
    public GameObject? ImageCoinMuaTen, ImageAdsMuaTen;
    public Animator? animBoss;
    public AudioSource? animBossAudio;
    public Text? nameBoss;
    public Image? healthBarModeCampainPanel;
    public Animator? animTutorial;
    public GameObject? tay0, tay1;

    /// <summary>Resets the HUD for a new level.</summary>
    public void OnStartModeCampain()
    {
        var gc = Game;
        HandTutorialOverlaysToDirector();
        SetGoldTappable(false);
        item?.SetActive(true);
        animBoss?.GameObject.SetActive(false);
        PlaceItemButtons(gc.control == 1);
        SetScoreTxtModeCampain(Runtime.Preferences.GetInt(GamePlayVariable.curScore));
        if (levelTxtModeCampainPanel != null) levelTxtModeCampainPanel.Value = LevelText(gc.level);
        ShowProgressBar(true);
        healthBarModeCampainPanel?.Transform.Parent?.GameObject.SetActive(false);
        EmptyProgressBar();
        SetItemButtons();
        if (gc.isPlayTutorial == 1)
        {
            animTutorial?.GameObject.SetActive(false);
            gc.isSpawnSuperHintFire = 1;
        }
        else if (animTutorial != null)
        {
            // The demonstration pulls away from the enemies, so it turns round with the control side.
            animTutorial.Transform.LocalScale = new Vector2(gc.control == 1 ? -1f : 1f, 1f);
            animTutorial.GameObject.SetActive(true);
        }
    }

    /// <summary>How far in from the player's edge of the screen the item buttons stand (their centres), in interface units.</summary>
    public const float ItemEdgeInset = 80f;
    public const float ItemSpacing = 130f;
    /// <summary>Where the item row stands above the bottom edge on a narrow screen (its centre).</summary>
    public const float ItemRowLift = 100f;
    /// <summary>From the column's centre down to the bottom of its lowest price tag, and a little room.</summary>
    private const float ItemColumnFoot = 210f;
    private static readonly string[] ItemButtonNames = ["Heal", "Shield", "MuaTen"];

    /// <summary>
    /// The item buttons stand at the player's edge of the screen, wherever that edge is: a column beside
    /// the player on a 16:9 screen or wider; on a narrower one there is no room beside the player, so
    /// they lie in a row along the bottom edge, heal nearest the edge. The heal lesson's marks follow the heal button.
    /// </summary>
    private void PlaceItemButtons(bool rightSide)
    {
        if (item == null) return;
        var rt = RectTransform.Of(item);
        var inward = rightSide ? -1f : 1f;
        var edge = rightSide ? 1f : 0f;
        var size = canvas?.GetComponent<Canvas>()?.Size ?? new Vector2(1280, 720);
        var row = size.X / size.Y < 16f / 9f - 0.01f;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        Vector2 heal;
        if (row)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(edge, 0f);
            rt.SizeDelta = new Vector2(3 * ItemSpacing + 10, ItemSpacing);
            rt.AnchoredPosition = new Vector2(inward * (ItemEdgeInset + ItemSpacing), ItemRowLift);
            for (var i = 0; i < ItemButtonNames.Length; i++) PlaceItem(ItemButtonNames[i], new Vector2(inward * (i - 1) * ItemSpacing, 0));
            heal = new Vector2(-inward * ItemSpacing, 0);
        }
        else
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(edge, 0.5f);
            rt.SizeDelta = new Vector2(ItemSpacing, 3 * ItemSpacing + 10);
            // A short interface (a very wide screen) lifts the column so its lowest price tag stays on screen.
            rt.AnchoredPosition = new Vector2(inward * ItemEdgeInset, MathF.Max(-ItemSpacing, -size.Y / 2 + ItemColumnFoot));
            for (var i = 0; i < ItemButtonNames.Length; i++) PlaceItem(ItemButtonNames[i], new Vector2(0, (1 - i) * ItemSpacing));
            heal = new Vector2(0, ItemSpacing);
        }
        // The lesson's ring and hand are drawn for a heal button at (0, 130) of the group.
        if (lesson != null) RectTransform.Of(lesson).AnchoredPosition = heal - new Vector2(0, ItemSpacing);
    }

    /// <summary>World units kept between a banner and the item buttons.</summary>
    public const float ItemClearance = 0.5f;

    /// <summary>
    /// Moves a banner's centre (world units) sideways, toward the field, until a box of
    /// <paramref name="half"/> round it clears the item buttons: the banner is drawn on the field, under the
    /// interface, so one that fell on the buttons could not be read. Unchanged when it is clear already.
    /// </summary>
    public Vector2 ClearOfItemButtons(Vector2 centre, Vector2 half)
    {
        if (item is not { ActiveInHierarchy: true }) return centre;
        var screen = RectTransform.Of(item).GetScreenRect();
        var a = Runtime.ScreenToWorld(screen.Min);
        var b = Runtime.ScreenToWorld(screen.Max);
        var min = Vector2.Min(a, b) - new Vector2(ItemClearance);
        var max = Vector2.Max(a, b) + new Vector2(ItemClearance);
        if (centre.Y - half.Y >= max.Y || centre.Y + half.Y <= min.Y) return centre;
        if (centre.X - half.X >= max.X || centre.X + half.X <= min.X) return centre;
        var fieldMiddle = Runtime.MainCamera?.Transform.Position.X ?? 0f;
        return (min.X + max.X) / 2 < fieldMiddle ? centre with { X = max.X + half.X } : centre with { X = min.X - half.X };
    }

    private void PlaceItem(string name, Vector2 at)
    {
        if (item?.Transform.Find(name) is { } t) RectTransform.Of(t.GameObject).AnchoredPosition = at;
    }

    public void SetScoreTxtModeCampain(int score) => SetNumber(scoreTxtModeCampainPanel, score);

    public void SetHealTxtModeCampain() => SetItemButton(Game.heal, healTxtModeCampainPanel, healImgModeCampainPanel, healBtnModeCampainPanel, valueHealModeCampain);
    public void SetShieldTxtModeCampain() => SetItemButton(Game.shield, shieldTxtModeCampainPanel, shieldImgModeCampainPanel, shieldBtnModeCampainPanel, valueShieldModeCampain);

    /// <summary>
    /// An item in stock, or affordable with gold, is tappable; the price shows whenever the stock is
    /// empty. An empty item the player cannot afford is dimmed and does not react.
    /// </summary>
    private void SetItemButton(int stock, Text? label, Image? image, Button? button, GameObject? price)
    {
        if (label != null) label.Value = stock == 0 ? "" : stock.ToString(CultureInfo.InvariantCulture);
        var usable = Game.gold >= ItemPrice || stock != 0;
        price?.SetActive(!usable || stock <= 0);
        if (image != null) image.Color = usable ? Color.White : Color.White.WithAlpha(0.3f);
        if (button != null) button.Interactable = usable;
    }

    /// <summary>Arrow rain is never dimmed: out of stock it is paid with gold, or with an advert below the price.</summary>
    public void SetMuaTenTxtModeCampain()
    {
        var gc = Game;
        var empty = gc.numberMuaTen <= 0;
        if (muaTenTxtModeCampainPanel != null) muaTenTxtModeCampainPanel.Value = empty ? "" : gc.numberMuaTen.ToString(CultureInfo.InvariantCulture);
        ImageCoinMuaTen?.SetActive(empty && gc.gold >= ItemPrice);
        ImageAdsMuaTen?.SetActive(empty && gc.gold < ItemPrice);
    }

    public void PressedHealBtnModeCampain() => UseItem(p => p.GetHealItem(false));
    public void PressedShieldBtnModeCampain() => UseItem(p => p.GetShieldItem(5f, false));
    public void PressedMuaTenBtnModeCampain() => UseItem(p => p.GetMuaTenItem(false));

    /// <summary>Uses an item on player 1, then shows the stock it left (gold paid counts down by itself).</summary>
    private void UseItem(Action<PlayerController> use)
    {
        var player = Manager.instance?.player1;
        if (player == null) return;
        use(player);
        SetItemButtons();
    }

    /// <summary>Redraws the three item buttons from the stock and the gold.</summary>
    public void SetItemButtons()
    {
        SetHealTxtModeCampain();
        SetShieldTxtModeCampain();
        SetMuaTenTxtModeCampain();
    }

    /// <summary>Adds points: the stored score is final at once, the label counts up to it.</summary>
    public void RunEffectScoreModeCampain(int coinAdd) => StartCoroutine(EffectScoreModeCampain(coinAdd));

    private IEnumerator<object?> EffectScoreModeCampain(int coinAdd)
    {
        var gc = Game;
        var shown = gc.score;
        gc.score += coinAdd;
        Runtime.Preferences.SetInt(GamePlayVariable.curScore, gc.score);
        if (gc.bestScore < gc.score)
        {
            gc.bestScore = gc.score;
            Runtime.Preferences.SetInt(GamePlayVariable.bestScore, gc.bestScore);
            SetBestScoreTxtMainPanel();
        }
        foreach (var step in ScoreSteps(coinAdd))
        {
            yield return Wait.Seconds(GoldCountUp.StepSeconds);
            shown += step;
            SetScoreTxtModeCampain(shown);
        }
    }

    /// <summary>The label steps of a count-up: the gold label's steps for a gain; a score never counts down.</summary>
    public static IEnumerable<int> ScoreSteps(int coinAdd) => coinAdd > 0 ? GoldCountUp.Steps(coinAdd) : Array.Empty<int>();

    /// <summary>Fills the level bar towards the share of the experience requirement earned.</summary>
    public void SetProgressBarLevel(float expEnough)
    {
        if (progressBarModeCampainPanel == null) return;
        var gc = Game;
        if (gc.exp == 0)
        {
            EmptyProgressBar();
            return;
        }
        // Kills past the requirement aim beyond a full bar, which a fill could never reach and would
        // then hold full for good.
        StartCoroutine(FillProgressBar(progressBarModeCampainPanel, MathF.Min(gc.exp / expEnough, 1f), _barLevel));
    }

    private int _barLevel;

    // A new level: fills still running for the last one must not refill the empty bar.
    private void EmptyProgressBar()
    {
        _barLevel++;
        if (progressBarModeCampainPanel != null) progressBarModeCampainPanel.FillAmount = 0f;
    }

    private IEnumerator<object?> FillProgressBar(Image bar, float target, int level)
    {
        while (level == _barLevel && bar.FillAmount < target)
        {
            bar.FillAmount = MathF.Min(bar.FillAmount + 0.1f, target);
            yield return Wait.Seconds(BarStepSeconds);
        }
    }

    private void ShowProgressBar(bool shown)
    {
        progressBarModeCampainPanel?.Transform.Parent?.GameObject.SetActive(shown);
    }

    public void OnBossStartAppear()
    {
        if (animBoss == null) return;
        if (animBoss.Transform.ChildCount > 0) animBoss.Transform.GetChild(0).GameObject.SetActive(true);
        animBoss.Enabled = true;
        animBoss.GameObject.SetActive(true);
        if (Game.music == 1) animBossAudio?.Play();
        if (nameBoss != null && BossNameFor(Game.level) is { } name) nameBoss.Value = name;
        ShowProgressBar(false);
        healthBarModeCampainPanel?.Transform.Parent?.GameObject.SetActive(true);
    }

    public void OnBossEndAppear()
    {
        if (animBoss != null && animBoss.Transform.ChildCount > 0) animBoss.Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>
    /// The outfit of the boss a level brings: the black list holds one outfit per level of its range.
    /// Null when there is no black list yet or its entry names no outfit, so the labels keep their text.
    /// </summary>
    public OutfitData? BossOutfitFor(int level)
    {
        var gc = Game;
        var span = gc.endLv - gc.startLv + 1;
        if (span <= 0 || outfitBlackLists.Count == 0) return null;
        var i = Progression.WantedBoss.Index(level, gc.startLv, gc.endLv);
        if (i >= outfitBlackLists.Count) return null;
        var outfits = Manager.instance?.outfitOfPlayers is { Length: > 0 } m ? m : gc.outfitOfPlayers;
        var o = outfitBlackLists[i];
        return o >= 0 && o < outfits.Length ? outfits[o] : null;
    }

    public string? BossNameFor(int level) => BossOutfitFor(level)?.NameIn(Game.Language);
}

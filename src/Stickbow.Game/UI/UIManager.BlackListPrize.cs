/*
 * Turns the completion panel's wheel and pays what it lands on. Claim or the paid second spin
 * starts a routine that draws the stop position and raises isRandomGift; UpdatePrizeWheel then
 * steps the highlight until curGift reaches rd, and a second routine stores the won slot in
 * giftRewarded, flashes it and opens the trade offer. Either trade answer pays and reveals the
 * Back button. giftRewarded must keep the first prize through the second spin, because PrizeWheel
 * receives it for the start, the steps and the stop.
 */
using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>
/// The completion panel's prize: Claim spins the five-slot wheel, then the trade offer swaps the prize
/// for a better one for an advert; one more spin for an advert; the amounts can be re-rolled (free
/// once a mission day, then for an advert); Back returns home.
/// </summary>
public sealed partial class UIManager
{
    public const float WheelStartDelay = 0.25f;
    public const float WonFlashDelay = 0.25f;
    /// <summary>
    /// Counted after WonFlashDelay, so the offer opens 1.75 seconds after the stop, once the flash
    /// of twelve 0.1-second passes has had time to end.
    /// </summary>
    public const float TradeDelay = 1.5f;

    /// <summary>The five slot highlights, the five marks of slots already won.</summary>
    public Image[] gift = Array.Empty<Image>();
    public GameObject[] giftRewardedImg = Array.Empty<GameObject>();
    /// <summary>Base gold of slots 0–3 (data).</summary>
    public int[] goldBonus = new int[4];
    public Text[] goldBonusTxt = Array.Empty<Text>();
    /// <summary>Holder and picture of the bow offered in slot 4.</summary>
    public GameObject? bowCompleteBlackList;
    public Image? bowCompleteBlackListImage;
    /// <summary>
    /// Index into Game.bows of the bow pictured in slot 4; the same value is granted later, so
    /// picture and payout agree.
    /// </summary>
    public int rdBowCompleteBlackList;
    /// <summary>
    /// Both are wheel positions, not slots: PrizeWheel.Slot must convert curGift before it can
    /// index the slot arrays.
    /// </summary>
    public int curGift, rd;
    public bool isRandomGift;
    public float curTime;
    /// <summary>
    /// True while the extra spin is still unspent; only the advert's reward callback clears it.
    /// </summary>
    public bool isSpinAgain;
    /// <summary>
    /// Re-rolls since the panel was opened, which feeds the range of the next one.
    /// </summary>
    public int countRefresh;
    /// <summary>Kept for the designers' scene values; the stop position is drawn by the odds.</summary>
    public int minRd, maxRd;

    public GameObject? spinCompleteBlackList, spinAgain, freeRefreshCompleteBlackList, watchAdsRefreshCompleteBlackList, backCompleteBlackList;
    public GameObject? tradeCompleteBlackList, coinFromTrade, bowFromTrade, coinToTrade, bowToTrade;
    public Image? bowFromTradeImage, bowToTradeImage;
    /// <summary>The gold given up and the gold offered, under the trade's coin icons.</summary>
    public Text? goldFromTradeTxt, goldToTradeTxt;
    public GameObject? bowToTradeParent;

    // The wheel steps on frame time while turning.
    private void UpdatePrizeWheel()
    {
        if (!isRandomGift) return;
        if (curGift >= rd)
        {
            // Stopped here, not in the routine, so the next frame cannot start the stop a second time.
            isRandomGift = false;
            StartCoroutine(EndRandomGiftCompleteBlackList());
            return;
        }
        curTime += Time.DeltaTime;
        if (curTime <= PrizeWheel.StepSeconds) return;
        // Dropping the remainder allows at most one step per call, so a long frame slows the wheel
        // instead of skipping slots.
        curTime = 0;
        curGift = PrizeWheel.Next(curGift, giftRewarded);
        ShowHighlight(PrizeWheel.Slot(curGift));
        HideHighlight(PrizeWheel.Slot(PrizeWheel.Previous(curGift, giftRewarded)));
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.spin);
    }

    public IEnumerator<object?> RandomGiftCompleteBlackList(float wait)
    {
        yield return Wait.Seconds(wait);
        // Position and stop are set before isRandomGift goes up; otherwise the last spin's values
        // would still satisfy curGift >= rd and end the new spin at once.
        rd = PrizeWheel.StopPosition(Random.Value, giftRewarded);
        curGift = PrizeWheel.StartPosition(giftRewarded);
        curTime = 0;
        ShowHighlight(PrizeWheel.Slot(curGift));
        isRandomGift = true;
    }

    private IEnumerator<object?> EndRandomGiftCompleteBlackList()
    {
        isRandomGift = false;
        // Overwritten only after the stop, since the stepping still needed the earlier prize;
        // payout and trade read the new slot from here on.
        giftRewarded = PrizeWheel.Slot(curGift);
        yield return Wait.Seconds(WonFlashDelay);
        if (giftRewarded < gift.Length) gift[giftRewarded].GetComponent<TweenUI>()?.OnStartTweenColor();
        yield return Wait.Seconds(TradeDelay);
        OnTradeCompleteBlackList();
    }

    private void ShowHighlight(int slot)
    {
        if (slot >= gift.Length) return;
        // A flash still running would keep writing the colour, and killing it can leave the image
        // half transparent, hence the reset to white.
        Runtime.Tweens.Kill(gift[slot]);
        gift[slot].Color = Color.White;
        gift[slot].GameObject.SetActive(true);
    }

    private void HideHighlight(int slot)
    {
        if (slot >= 0 && slot < gift.Length) gift[slot].GameObject.SetActive(false);
    }

    public void OnTradeCompleteBlackList()
    {
        // While the advert ladder has steps left the trade offers its next bow; afterwards it
        // offers more gold.
        var ladderOpen = Game.countWatchAdsBonus < WatchAdsLadder.Steps;
        if (ladderOpen)
        {
            SetTradePicture(bowToTrade, bowToTradeImage, NextLadderBow());
            coinToTrade?.SetActive(false);
            // Slot 4 counts as a bow only while its holder is shown; otherwise the slot is worth
            // BowSlotGold and the coin is pictured.
            var bowPrize = giftRewarded == PrizeWheel.BowSlot && bowCompleteBlackList is { ActiveSelf: true };
            if (bowPrize) SetTradePicture(bowFromTrade, bowFromTradeImage, rdBowCompleteBlackList);
            else bowFromTrade?.SetActive(false);
            coinFromTrade?.SetActive(!bowPrize);
        }
        else
        {
            bowToTrade?.SetActive(false);
            bowFromTrade?.SetActive(false);
            coinToTrade?.SetActive(true);
            coinFromTrade?.SetActive(true);
        }
        var kept = KeptGold();
        if (goldFromTradeTxt != null) goldFromTradeTxt.Value = kept.ToString(CultureInfo.InvariantCulture);
        if (goldToTradeTxt != null) goldToTradeTxt.Value = TradedGold().ToString(CultureInfo.InvariantCulture);
        tradeCompleteBlackList?.SetActive(true);
    }

    // The wheel's own gold, and what the trade pays once the ladder is done.
    private int KeptGold() => giftRewarded == PrizeWheel.BowSlot ? PrizeWheel.BowSlotGold
        : giftRewarded >= 0 && giftRewarded < curGoldBonus.Length ? curGoldBonus[giftRewarded] : 0;

    /// <summary>
    /// A gold slot showing 300 keeps 300 and trades for 600; the bow slot has its own fixed amount.
    /// </summary>
    private int TradedGold() => giftRewarded == PrizeWheel.BowSlot ? PrizeWheel.BowSlotTradeGold : 2 * KeptGold();

    /// <summary>
    /// An id outside the bow list leaves the old picture in place, but the holder is still shown.
    /// </summary>
    private void SetTradePicture(GameObject? holder, Image? picture, int bowId)
    {
        var bows = Game.bows;
        if (picture != null && bowId >= 0 && bowId < bows.Length) picture.Sprite = Icons.Bow(bows[bowId]);
        holder?.SetActive(true);
    }

    public void PressedYesTrade()
    {
        Ports.Adverts.Show_RewardedVideoNew(() =>
        {
            tradeCompleteBlackList?.SetActive(false);
            // The trade replaces the wheel's prize, so EndCompleteBlackList is not called here.
            // The ladder is read again when the advert pays out.
            if (Game.countWatchAdsBonus < WatchAdsLadder.Steps) GetVideoRewardWatchAdsBonusPanel(false);
            else RunGoldGift(TradedGold());
            AfterPrize();
        }, null);
    }

    public void PressedNoTrade()
    {
        tradeCompleteBlackList?.SetActive(false);
        EndCompleteBlackList();
        AfterPrize();
    }

    /// <summary>Pays the wheel's own prize.</summary>
    public void EndCompleteBlackList()
    {
        if (giftRewarded == PrizeWheel.BowSlot && bowCompleteBlackList is { ActiveSelf: true }) GrantBow(rdBowCompleteBlackList);
        else if (KeptGold() > 0) RunGoldGift(KeptGold());
    }

    private void AfterPrize()
    {
        // Still true after the first prize, so the second spin is offered; after that spin it is
        // false and only Back remains.
        if (isSpinAgain) spinAgain?.SetActive(true);
        backCompleteBlackList?.SetActive(true);
        if (giftRewarded >= 0 && giftRewarded < giftRewardedImg.Length) giftRewardedImg[giftRewarded].SetActive(true);
    }

    public void PressedClaimBtnCompleteBlackList()
    {
        isSpinAgain = true;
        StartCoroutine(RandomGiftCompleteBlackList(WheelStartDelay));
        spinCompleteBlackList?.SetActive(false);
    }

    public void PressedSpinAgainCompleteBlackListPanel()
    {
        if (!isSpinAgain) return;
        Ports.Adverts.Show_RewardedVideoNew(() =>
        {
            isSpinAgain = false;
            Runtime.Preferences.Increment(GamePlayVariable.countWatchAds);
            spinAgain?.SetActive(false);
            // The first prize's slot is still lit, and curGift points at it until the new
            // routine's wait is over.
            HideHighlight(PrizeWheel.Slot(curGift));
            // Back stays hidden until AfterPrize, so the panel cannot be left by it in mid-spin.
            backCompleteBlackList?.SetActive(false);
            StartCoroutine(RandomGiftCompleteBlackList(WheelStartDelay));
        }, null);
    }

    public void PressedRefreshBtnCompleteBlackListPanel()
    {
        var prefs = Runtime.Preferences;
        if (prefs.GetInt(GamePlayVariable.isFreeRefresh) == 0)
        {
            freeRefreshCompleteBlackList?.SetActive(false);
            watchAdsRefreshCompleteBlackList?.SetActive(true);
            // Zero means the free re-roll is unused; storing 1 sends the next press to the advert.
            prefs.SetInt(GamePlayVariable.isFreeRefresh, 1);
            RefreshBonus();
        }
        else Ports.Adverts.Show_RewardedVideoNew(RefreshBonus, null);
    }

    public void RefreshBonus()
    {
        countRefresh++;
        for (var i = 0; i < curGoldBonus.Length && i < goldBonus.Length; i++)
        {
            // The range comes from the base amount, not the current one, so re-rolls do not build
            // on each other's results.
            var (min, max) = PrizeWheel.RefreshRange(goldBonus[i], countRefresh);
            curGoldBonus[i] = Random.Range(min, max);
        }
        SetGoldBonusTexts();
        DrawBowOfSlot4();
    }

    public void PressedBackBtnCompleteBlackListPanel()
    {
        ClearEntries();
        if (animCompleteBlackList != null)
        {
            animCompleteBlackList.SetBool("IsRun", false);
            if (animCompleteBlackList.DefaultTimeline is { } rest) animCompleteBlackList.Play(rest);
        }
        completeBlackListPanel?.SetActive(false);
        isRandomGift = false;
        // Needs curGift as the spin left it; the Max turns a negative position into 0 before the
        // lookup.
        HideHighlight(PrizeWheel.Slot(Math.Max(curGift, 0)));
        // Clears the won slot so that the next run's wheel starts with none taken.
        giftRewarded = PrizeWheel.NoPrize;
        foreach (var mark in giftRewardedImg) mark.SetActive(false);
        CheckOutfitMissions();
        OnHome();
    }

    private void ShowRefreshButtons()
    {
        var free = Runtime.Preferences.GetInt(GamePlayVariable.isFreeRefresh) == 0;
        freeRefreshCompleteBlackList?.SetActive(free);
        watchAdsRefreshCompleteBlackList?.SetActive(!free);
    }

    private void SetGoldBonusTexts()
    {
        for (var i = 0; i < goldBonusTxt.Length && i < curGoldBonus.Length; i++)
            goldBonusTxt[i].Value = curGoldBonus[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called when the panel opens and on every re-roll, so a re-roll changes the offered bow along
    /// with the gold.
    /// </summary>
    private void DrawBowOfSlot4()
    {
        rdBowCompleteBlackList = Random.Range(PrizeWheel.FirstOfferedBow, PrizeWheel.LastOfferedBow + 1);
        SetTradePicture(bowCompleteBlackList, bowCompleteBlackListImage, rdBowCompleteBlackList);
    }
}

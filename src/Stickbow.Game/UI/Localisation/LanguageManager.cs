using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Localisation;

/// <summary>
/// Puts the current language's words on the scene's fixed labels and keeps the few words that other
/// components glue into labels of their own (level numbers, best score, the two-player result, the
/// control side). Label references left unset are skipped, so a panel that is not built yet costs
/// nothing. Labels that are composed elsewhere keep their old words until their owner rewrites them.
/// </summary>
public sealed class LanguageManager : Behaviour
{
    [ThreadStatic] public static LanguageManager? instance;

    public ScriptableObjectLanguage? dataLanguage;

    // Kept words, read by the components that compose labels.
    public string level = "", best = "", player = "", win = "", draw = "", left = "", right = "", visitUs = "";
    // The main panel's best-score word, apart from best because "Лучший" and "Bestes" want a noun after them.
    public string record = "";

    // Main panel.
    public Text? modeCampain, mode2Player, onlineMain, outfitMain, bowStoreMain, blackListMain;
    // Tutorial and campaign HUD.
    public Text? howToPlay, killHim, time, crushYourEnemyTotally;
    // Revive offer.
    public Text? continueTitle, continueBtn, noThankBtn;
    // Campaign result panels.
    public Text? bestScoreEndWin, bestScoreEndLose, shareEndLose, nextLevel, menuEndWin, replayEndLose, menuEndLose;
    // Two-player end panel.
    public Text? headShot1EndPvP, headShot2EndPvP, score1EndPvP, score2EndPvP, player1EndPvP, player2EndPvP;
    public Text? shareEndPvp, replayEndPvP, menuEndPvp;
    public Text? watchReplayWin, watchReplayLose, watchReplayPvP;
    // Black list and its prize wheel.
    public Text? getAReward, spinAgain, titleCompletBlackList, blackListBlackListPanel, list, tradeOffer, free;
    // Daily gift.
    public Text? dailyReward, comeBackDailyToGiftBetterReward, day1, day2, day3, day4, day5;
    // Settings and pause.
    public Text? ok, setting, control, language, onSound, onMusic, offSound, offMusic, sound, music, notiNotiPanel;
    // Stores.
    public Text? equip, noThank, unLockRandom, bowStoreBowStorePanel, outfitOutFitPanel;
    // Two-player key hints, one caption of each kind per side.
    public Text? keyAim1, keyDraw1, keyShoot1, keyAim2, keyDraw2, keyShoot2;
    // The left player's draw-and-shoot key cap (the right one, "Enter", reads the same in every language).
    public Text? keySpace1;
    // Boss captions: the banner during the match and the win panel's next-boss card.
    public Text? bossBanner, bossNextBoss;
    // The settings panel's legal links and the pages they open.
    public Text? termsOfService, privacyPolicy, termsOfServiceTitle, termsOfServiceBody, privacyPolicyTitle, privacyPolicyBody;

    /// <summary>The words of the language last written to the labels.</summary>
    public ContentLanguage? Current { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Refreshes the kept words and every fixed label from <c>GameController.language</c>.</summary>
    public void SetLanguageTxt()
    {
        if (dataLanguage == null) return;
        var c = dataLanguage.For(GameController.instance?.language ?? (int)TypeLanguage.English);
        Current = c;

        level = c.level;
        best = c.best;
        player = c.player;
        win = c.win;
        draw = c.draw;
        left = c.left;
        right = c.right;
        visitUs = c.visitUs;
        record = c.record;

        Put(modeCampain, c.modeCampain);
        Put(mode2Player, c.mode2Player);
        Put(onlineMain, c.online.title);
        Put(outfitMain, c.outfit);
        Put(bowStoreMain, c.bowStore);
        Put(blackListMain, c.blackList);
        Put(howToPlay, c.howToPlay);
        Put(killHim, c.killHim);
        Put(continueTitle, c.continueTxt + "?");
        Put(continueBtn, c.continueTxt);
        Put(noThankBtn, c.noThank);
        Put(time, c.time);
        Put(bestScoreEndWin, c.best + " " + c.score);
        Put(bestScoreEndLose, c.best + " " + c.score);
        Put(crushYourEnemyTotally, c.crushYourEnemyTotally);
        Put(headShot1EndPvP, c.headShot);
        Put(headShot2EndPvP, c.headShot);
        Put(score1EndPvP, c.score);
        Put(score2EndPvP, c.score);
        Put(player1EndPvP, c.player + " 1");
        Put(player2EndPvP, c.player + " 2");
        Put(shareEndPvp, c.share);
        Put(replayEndPvP, c.replay);
        Put(menuEndPvp, c.menu);
        Put(shareEndLose, c.share);
        Put(watchReplayWin, c.replays.watch);
        Put(watchReplayLose, c.replays.watch);
        Put(watchReplayPvP, c.replays.watch);
        Put(getAReward, c.getAReward);
        Put(spinAgain, c.spinAgain);
        Put(titleCompletBlackList, c.completeBlackList);
        Put(blackListBlackListPanel, c.blackList);
        Put(tradeOffer, c.tradeOffer);
        Put(free, c.free);
        Put(dailyReward, c.dailyReward);
        Put(comeBackDailyToGiftBetterReward, c.comeBackDailyToGiftBetterReward);
        Put(day1, c.day1);
        Put(day2, c.day2);
        Put(day3, c.day3);
        Put(day4, c.day4);
        Put(day5, c.day5);
        Put(ok, c.ok);
        Put(setting, c.setting);
        Put(control, c.control);
        Put(language, c.language);
        Put(onSound, c.on);
        Put(onMusic, c.on);
        Put(offSound, c.off);
        // Invariant: a Turkish or Azeri system culture must not turn "i" into a dotted capital.
        Put(offMusic, c.off.ToUpperInvariant());
        Put(keySpace1, c.keySpace);
        Put(bossBanner, c.boss);
        Put(bossNextBoss, c.nextBoss);
        Put(termsOfService, c.termsOfService);
        Put(privacyPolicy, c.privacyPolicy);
        Put(termsOfServiceTitle, c.termsOfService);
        Put(termsOfServiceBody, c.termsOfServiceText);
        Put(privacyPolicyTitle, c.privacyPolicy);
        Put(privacyPolicyBody, c.privacyPolicyText);
        Put(equip, c.equip);
        Put(noThank, c.noThank);
        Put(unLockRandom, c.unLockRandom);
        Put(keyAim1, c.keyAim);
        Put(keyAim2, c.keyAim);
        Put(keyDraw1, c.keyDraw);
        Put(keyDraw2, c.keyDraw);
        Put(keyShoot1, c.keyShoot);
        Put(keyShoot2, c.keyShoot);
        Put(bowStoreBowStorePanel, c.bowStore);
        Put(outfitOutFitPanel, c.outfit);
    }

    /// <summary>The main panel's best-score line: record + ": " + score.</summary>
    public string BestScoreLine(int bestScore) => record + ": " + bestScore;

    /// <summary>A level label: level + " " + number.</summary>
    public string LevelLine(int levelNumber) => level + " " + levelNumber;

    /// <summary>The settings panel's control side: right for control 1, otherwise left.</summary>
    public string ControlSide(int controlValue) => controlValue == 1 ? right : left;

    /// <summary>The two-player result line for the winning player (1 or 2), or the draw word for any other value.</summary>
    public string ResultLine(int winner) => winner is 1 or 2 ? player + " " + winner + " " + win : draw;

    private static void Put(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }
}

/*
 * Copies label references from a ShellLabels into the LanguageManager, one assignment per field of
 * the same name. Only references move: no text is written until LanguageManager.SetLanguageTxt
 * runs, so this call has to come first for the labels to show the current language. Manager fields
 * that are not assigned here, such as score1EndPvP and replayEndPvP, keep what they held before.
 */
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI;

/// <summary>Gives the language manager the interface's labels, each under its own name.</summary>
public static class LabelHandover
{
    /// <summary>
    /// A new fixed label needs a field in both types, an assignment here and a Put in
    /// SetLanguageTxt; without the assignment the manager's field stays null and Put skips it
    /// silently.
    /// </summary>
    public static void Give(ShellLabels labels, LanguageManager words)
    {
        words.modeCampain = labels.modeCampain; words.mode2Player = labels.mode2Player; words.onlineMain = labels.onlineMain;
        words.outfitMain = labels.outfitMain; words.bowStoreMain = labels.bowStoreMain; words.blackListMain = labels.blackListMain;
        words.howToPlay = labels.howToPlay; words.killHim = labels.killHim;
        words.continueTitle = labels.continueTitle; words.continueBtn = labels.continueBtn; words.noThankBtn = labels.noThankBtn;
        words.time = labels.time;
        words.bestScoreEndWin = labels.bestScoreEndWin; words.bestScoreEndLose = labels.bestScoreEndLose;
        words.crushYourEnemyTotally = labels.crushYourEnemyTotally;
        words.shareEndLose = labels.shareEndLose;
        words.ok = labels.ok; words.setting = labels.setting; words.control = labels.control; words.language = labels.language;
        words.equip = labels.equip; words.noThank = labels.noThank; words.unLockRandom = labels.unLockRandom;
        words.bowStoreBowStorePanel = labels.bowStoreBowStorePanel; words.outfitOutFitPanel = labels.outfitOutFitPanel;
        words.onSound = labels.onSound; words.onMusic = labels.onMusic; words.offSound = labels.offSound; words.offMusic = labels.offMusic;
        words.blackListBlackListPanel = labels.blackListBlackListPanel; words.titleCompletBlackList = labels.titleCompletBlackList;
        words.getAReward = labels.getAReward; words.spinAgain = labels.spinAgain; words.tradeOffer = labels.tradeOffer; words.free = labels.free;
        words.dailyReward = labels.dailyReward; words.comeBackDailyToGiftBetterReward = labels.comeBackDailyToGiftBetterReward;
        words.day1 = labels.day1; words.day2 = labels.day2; words.day3 = labels.day3; words.day4 = labels.day4; words.day5 = labels.day5;
        // SetLanguageTxt writes the same player word to both labels and adds " 1" or " 2", so
        // swapping these two would name the wrong side.
        words.player1EndPvP = labels.player1EndPvP; words.player2EndPvP = labels.player2EndPvP;
        words.headShot1EndPvP = labels.headShot1EndPvP; words.headShot2EndPvP = labels.headShot2EndPvP;
        words.shareEndPvp = labels.shareEndPvp;
        words.keyAim1 = labels.keyAim1; words.keyDraw1 = labels.keyDraw1; words.keyShoot1 = labels.keyShoot1;
        words.keyAim2 = labels.keyAim2; words.keyDraw2 = labels.keyDraw2; words.keyShoot2 = labels.keyShoot2;
        words.bossBanner = labels.bossBanner; words.bossNextBoss = labels.bossNextBoss;
        words.termsOfService = labels.termsOfService; words.privacyPolicy = labels.privacyPolicy;
        // Each title takes the same words as its link, while each body takes the long page text,
        // so all of them change language together.
        words.termsOfServiceTitle = labels.termsOfServiceTitle; words.termsOfServiceBody = labels.termsOfServiceBody;
        words.privacyPolicyTitle = labels.privacyPolicyTitle; words.privacyPolicyBody = labels.privacyPolicyBody;
        words.keySpace1 = labels.keySpace1;
        words.watchReplayWin = labels.watchReplayWin; words.watchReplayLose = labels.watchReplayLose; words.watchReplayPvP = labels.watchReplayPvP;
    }
}

using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI;

/// <summary>Gives the language manager the interface's labels, each under its own name.</summary>
public static class LabelHandover
{
    public static void Give(ShellLabels labels, LanguageManager words)
    {
        words.modeCampain = labels.modeCampain; words.mode2Player = labels.mode2Player;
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
    }
}

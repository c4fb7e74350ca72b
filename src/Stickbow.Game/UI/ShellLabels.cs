/*
 * Holds references to text widgets and offers them as name and widget pairs through one lazy
 * sequence. The fields are plain public slots that start as null and are filled from outside.
 * All() reads them one by one while a caller enumerates, so assignments should be finished before
 * the walk starts. Nothing links a field to the sequence automatically: a new label needs both a
 * declaration and its own yield.
 */
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI;

/// <summary>
/// The interface's labels that take their words from the language data, under the localiser's
/// label names, so the localiser can be handed them one for one.
/// </summary>
public sealed class ShellLabels
{
    /// <summary>
    /// Null means that no widget has been assigned, and All() passes that null on instead of
    /// skipping the entry. The spelling of each identifier matters, because nameof turns it into
    /// the string given to callers.
    /// </summary>
    public Text? modeCampain, mode2Player, onlineMain;
    /// <summary>
    /// These three are separate slots from bowStoreBowStorePanel, outfitOutFitPanel and
    /// blackListBlackListPanel below, so assigning one of a pair leaves the other null.
    /// </summary>
    public Text? outfitMain, bowStoreMain, blackListMain;
    public Text? howToPlay, killHim;
    /// <summary>
    /// noThankBtn and noThank are two independent labels with two different names; filling one does
    /// not fill the other.
    /// </summary>
    public Text? continueTitle, continueBtn, noThankBtn;
    public Text? time;
    public Text? bestScoreEndWin, bestScoreEndLose;
    public Text? crushYourEnemyTotally;
    public Text? shareEndLose;
    /// <summary>
    /// language is a text widget like the rest, not the selected language's number.
    /// </summary>
    public Text? ok, setting, control, language;
    public Text? onSound, onMusic, offSound, offMusic;
    public Text? equip, noThank, unLockRandom, bowStoreBowStorePanel, outfitOutFitPanel;
    public Text? blackListBlackListPanel, titleCompletBlackList, getAReward, spinAgain, tradeOffer, free;
    public Text? dailyReward, comeBackDailyToGiftBetterReward, day1, day2, day3, day4, day5;
    /// <summary>
    /// shareEndPvp ends in a lower-case p, unlike its neighbours in PvP. An exact string comparison
    /// tells them apart, so keep the casing when looking up by name.
    /// </summary>
    public Text? player1EndPvP, player2EndPvP, headShot1EndPvP, headShot2EndPvP, shareEndPvp;
    public Text? keyAim1, keyDraw1, keyShoot1, keyAim2, keyDraw2, keyShoot2;
    public Text? keySpace1;
    public Text? bossBanner, bossNextBoss;
    public Text? termsOfService, privacyPolicy;
    /// <summary>
    /// Title and body are separate widgets, distinct again from termsOfService and privacyPolicy
    /// above.
    /// </summary>
    public Text? termsOfServiceTitle, termsOfServiceBody, privacyPolicyTitle, privacyPolicyBody;
    public Text? watchReplayWin, watchReplayLose, watchReplayPvP;

    /// <summary>Every label with its localiser name, for wiring and for checks.</summary>
    public IEnumerable<(string Name, Text? Label)> All()
    {
        // Each nameof is fixed at compile time, so this pair carries the text "modeCampain" and
        // whatever the field holds when the enumerator gets here. Renaming the field through a
        // refactoring tool changes that text too. Enumerating again rereads the fields and picks
        // up later assignments.
        yield return (nameof(modeCampain), modeCampain);
        yield return (nameof(mode2Player), mode2Player);
        yield return (nameof(onlineMain), onlineMain);
        yield return (nameof(outfitMain), outfitMain);
        yield return (nameof(bowStoreMain), bowStoreMain);
        yield return (nameof(blackListMain), blackListMain);
        yield return (nameof(howToPlay), howToPlay);
        yield return (nameof(killHim), killHim);
        yield return (nameof(continueTitle), continueTitle);
        yield return (nameof(continueBtn), continueBtn);
        yield return (nameof(noThankBtn), noThankBtn);
        yield return (nameof(time), time);
        yield return (nameof(bestScoreEndWin), bestScoreEndWin);
        yield return (nameof(bestScoreEndLose), bestScoreEndLose);
        yield return (nameof(crushYourEnemyTotally), crushYourEnemyTotally);
        yield return (nameof(shareEndLose), shareEndLose);
        yield return (nameof(ok), ok);
        yield return (nameof(setting), setting);
        yield return (nameof(control), control);
        yield return (nameof(language), language);
        yield return (nameof(onSound), onSound);
        yield return (nameof(onMusic), onMusic);
        yield return (nameof(offSound), offSound);
        yield return (nameof(offMusic), offMusic);
        yield return (nameof(equip), equip);
        yield return (nameof(noThank), noThank);
        yield return (nameof(unLockRandom), unLockRandom);
        yield return (nameof(bowStoreBowStorePanel), bowStoreBowStorePanel);
        yield return (nameof(outfitOutFitPanel), outfitOutFitPanel);
        yield return (nameof(blackListBlackListPanel), blackListBlackListPanel);
        yield return (nameof(titleCompletBlackList), titleCompletBlackList);
        yield return (nameof(getAReward), getAReward);
        yield return (nameof(spinAgain), spinAgain);
        yield return (nameof(tradeOffer), tradeOffer);
        yield return (nameof(free), free);
        yield return (nameof(dailyReward), dailyReward);
        yield return (nameof(comeBackDailyToGiftBetterReward), comeBackDailyToGiftBetterReward);
        yield return (nameof(day1), day1);
        yield return (nameof(day2), day2);
        yield return (nameof(day3), day3);
        yield return (nameof(day4), day4);
        yield return (nameof(day5), day5);
        yield return (nameof(player1EndPvP), player1EndPvP);
        yield return (nameof(player2EndPvP), player2EndPvP);
        yield return (nameof(headShot1EndPvP), headShot1EndPvP);
        yield return (nameof(headShot2EndPvP), headShot2EndPvP);
        // Yields the name "shareEndPvp" exactly as declared, so a search for "shareEndPvP" needs
        // to ignore case to find it.
        yield return (nameof(shareEndPvp), shareEndPvp);
        yield return (nameof(keyAim1), keyAim1);
        yield return (nameof(keyDraw1), keyDraw1);
        yield return (nameof(keyShoot1), keyShoot1);
        yield return (nameof(keyAim2), keyAim2);
        yield return (nameof(keyDraw2), keyDraw2);
        yield return (nameof(keyShoot2), keyShoot2);
        yield return (nameof(keySpace1), keySpace1);
        yield return (nameof(bossBanner), bossBanner);
        yield return (nameof(bossNextBoss), bossNextBoss);
        yield return (nameof(termsOfService), termsOfService);
        yield return (nameof(privacyPolicy), privacyPolicy);
        yield return (nameof(termsOfServiceTitle), termsOfServiceTitle);
        yield return (nameof(termsOfServiceBody), termsOfServiceBody);
        yield return (nameof(privacyPolicyTitle), privacyPolicyTitle);
        yield return (nameof(privacyPolicyBody), privacyPolicyBody);
        yield return (nameof(watchReplayWin), watchReplayWin);
        yield return (nameof(watchReplayLose), watchReplayLose);
        // The pairs come out in declaration order, ending here; an unassigned label still takes
        // its place, so the number of pairs does not depend on wiring.
        yield return (nameof(watchReplayPvP), watchReplayPvP);
    }
}

using Stickbow.Engine.UI;

namespace Stickbow.Game.UI;

/// <summary>
/// The interface's labels that take their words from the language data, under the localiser's
/// label names, so the localiser can be handed them one for one.
/// </summary>
public sealed class ShellLabels
{
    public Text? modeCampain, mode2Player;
    public Text? outfitMain, bowStoreMain, blackListMain;
    public Text? howToPlay, killHim;
    public Text? continueTitle, continueBtn, noThankBtn;
    public Text? time;
    public Text? bestScoreEndWin, bestScoreEndLose;
    public Text? crushYourEnemyTotally;
    public Text? shareEndLose;
    public Text? ok, setting, control, language;
    public Text? onSound, onMusic, offSound, offMusic;
    public Text? equip, noThank, unLockRandom, bowStoreBowStorePanel, outfitOutFitPanel;

    /// <summary>Every label with its localiser name, for wiring and for checks.</summary>
    public IEnumerable<(string Name, Text? Label)> All()
    {
        yield return (nameof(modeCampain), modeCampain);
        yield return (nameof(mode2Player), mode2Player);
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
    }
}

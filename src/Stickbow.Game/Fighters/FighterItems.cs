using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Services;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The three items a fighter can use: heal, shield and arrow rain. A button press (isRevive false) takes
/// one from the stock or, with none left, pays <see cref="Price"/> gold; with neither it does nothing.
/// Spawners and enemy logic pass isRevive true: the item is free and nothing is counted.
/// </summary>
public static class FighterItems
{
    public const int Price = 100;
    public const float HealBoost = 5f;

    public static void Heal(StickMan f, bool isRevive)
    {
        if (f.isDie) return;
        if (!isRevive)
        {
            var game = GameController.instance;
            if (game == null || !TakeOrPay(f, game, ref game.heal, GamePlayVariable.heal)) return;
            if (f.isPlayer) Count(f.Runtime.Preferences, GamePlayVariable.countUseHeal);
        }
        Restore(f);
    }

    /// <summary>The floating heal item was shot: a player is healed in full, anyone else by five.</summary>
    public static void FloatingHeal(StickMan f)
    {
        if (f.isDie) return;
        if (f.isPlayer) Count(f.Runtime.Preferences, GamePlayVariable.countUseHeal);
        Restore(f);
    }

    public static void Shield(StickMan f, float timeWait, bool isRevive)
    {
        if (f.isDie) return;
        if (!isRevive)
        {
            var game = GameController.instance;
            if (game == null || !TakeOrPay(f, game, ref game.shield, GamePlayVariable.shield)) return;
            if (f.isPlayer) Count(f.Runtime.Preferences, GamePlayVariable.countUseShield);
        }
        f.isShield = true;
        f.effectShield?.SetActive(true);
        f.Voice(UI.Sound.SoundAndAudioManager.instance?.useShield);
        f.StartShieldTimer(timeWait);
    }

    /// <summary>
    /// The arrow-rain button: stock first, then gold; with neither, a rewarded advert whose reward starts
    /// the rain. Nothing is spent while the scene has no item manager to start the rain.
    /// </summary>
    public static void ArrowRain(StickMan f, bool isRevive)
    {
        if (f.isDie) return;
        if (!isRevive)
        {
            var game = GameController.instance;
            var rain = f.Runtime.FindWithTag("ManagerItem")?.GetComponent<IArrowRain>();
            if (game == null || rain == null) return;
            if (game.numberMuaTen <= 0 && game.gold < Price)
            {
                var log = f.Runtime.Log;
                var prefs = f.Runtime.Preferences;
                AdvertFacade.instance?.Show_RewardedVideoNew(() =>
                {
                    log.Info("Call Mua Ten");
                    // Every watched advert counts for the day's "watch videos" mission.
                    prefs.Increment(GamePlayVariable.countWatchAds);
                    rain.PressMuaTen();
                }, null);
                return;
            }
            TakeOrPay(f, game, ref game.numberMuaTen, GamePlayVariable.numberMuaTen);
            rain.PressMuaTen();
        }
        f.Voice(UI.Sound.SoundAndAudioManager.instance?.heal);
    }

    private static void Restore(StickMan f)
    {
        if (f.isPlayer)
        {
            CloseItemTutorial();
            f.curHp = f.hp;
        }
        else
        {
            f.curHp = MathF.Min(f.curHp + HealBoost, f.hp);
        }
        ShowHeal(f);
    }

    private static void ShowHeal(StickMan f)
    {
        f.Voice(UI.Sound.SoundAndAudioManager.instance?.heal);
        f.SetHealthBar(false);
        f.PlayHeal();
    }

    /// <summary>Takes one from the stock (storing it) or pays the price; false when neither is possible.</summary>
    private static bool TakeOrPay(StickMan f, GameController game, ref int stock, string key)
    {
        var prefs = f.Runtime.Preferences;
        if (stock > 0)
        {
            stock--;
            prefs.SetInt(key, stock);
            return true;
        }
        if (game.gold < Price) return false;
        // Paid like every other gold change: the label counts down with the coin sound.
        if (UI.UIManager.instance is { } ui) ui.RunEffectGold(-Price);
        else GoldPurse.Add(game, prefs, -Price);
        return true;
    }

    private static void Count(IPreferences prefs, string key) => prefs.SetInt(key, prefs.GetInt(key) + 1);

    private static void CloseItemTutorial()
    {
        var m = Manager.instance;
        if (m?.bgTutorialItem == null || !m.bgTutorialItem.ActiveSelf) return;
        m.bgTutorialItem.SetActive(false);
        m.tutorialItem?.SetActive(false);
        m.tutorialItem1?.SetActive(false);
        m.tutorialItem2?.SetActive(false);
    }
}

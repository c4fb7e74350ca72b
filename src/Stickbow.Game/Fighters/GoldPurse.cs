using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Changes the player's gold and stores it at once, as the money count-up does before it starts
/// counting: the stored gold is final before anything is shown, and only earnings raise "MaxGold".
/// </summary>
public static class GoldPurse
{
    public static void Add(GameController game, IPreferences prefs, int amount)
    {
        game.gold += amount;
        if (amount > 0)
        {
            game.maxGold += amount;
            prefs.SetInt(GamePlayVariable.maxGold, game.maxGold);
        }
        prefs.SetObscuredInt(GamePlayVariable.gold, game.gold);
    }
}

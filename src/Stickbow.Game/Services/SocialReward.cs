using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// The one-time reward for following the game on a social network ("isShareFb", "isShareIns",
/// "isSubYoutube"). Each network pays once per profile, whichever panel its button was pressed from.
/// </summary>
public static class SocialReward
{
    public const int Gold = 100;

    /// <summary>
    /// The action to hand the bridge for one network. When it runs for a network not yet rewarded it
    /// plays the gold-gift pop-up for 100 gold (which credits the gold when its animation ends), marks
    /// the network rewarded, does the button's extra step and counts one social action.
    /// </summary>
    public static Action For(IPreferences prefs, string key, Action<int> goldGift, Action? extraStep = null) => () =>
    {
        if (prefs.GetInt(key, 0) != 0) return;
        goldGift(Gold);
        prefs.SetInt(key, 1);
        extraStep?.Invoke();
        prefs.Increment(GamePlayVariable.countShareGame);
    };
}

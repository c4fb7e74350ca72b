using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;

namespace Stickbow.Game.Core;

/// <summary>The profile a brand-new player starts with, written once by the loader.</summary>
public static class FirstRunProfile
{
    /// <summary>
    /// Writes the first-run keys unless "IsFirstPlay" is already set. Returns true when it wrote them.
    /// They go in as one transaction: "IsFirstPlay" is the second key, so a first start killed
    /// half-way would otherwise leave a profile that never gets its heals, sound or outfit.
    /// </summary>
    public static bool WriteIfFirstRun(IPreferences prefs, IClock clock, string systemLanguage)
    {
        if (prefs.GetInt(GamePlayVariable.isFirstPlay) != 0) return false;
        prefs.WriteAtomically(() => WriteDefaults(prefs, clock, systemLanguage));
        return true;
    }

    private static void WriteDefaults(IPreferences prefs, IClock clock, string systemLanguage)
    {
        prefs.SetIntArray(GamePlayVariable.bowUnlocked, new[] { 0 });
        prefs.SetInt(GamePlayVariable.isFirstPlay, 1);
        prefs.SetInt(GamePlayVariable.day, 0);
        prefs.SetString(GamePlayVariable.lastOpenDay, StoredDate.Format(clock.Now.Date));
        prefs.SetInt(GamePlayVariable.sound, 1);
        prefs.SetInt(GamePlayVariable.audio, 1);
        prefs.SetInt(GamePlayVariable.level, 1);
        prefs.SetInt(GamePlayVariable.bestScore, 0);
        prefs.SetObscuredInt(GamePlayVariable.gold, 0);
        prefs.SetInt(GamePlayVariable.language, (int)LanguageOf(systemLanguage));
        prefs.SetInt(GamePlayVariable.maxLevel, 20);
        prefs.SetInt(GamePlayVariable.heal, 3);
        prefs.SetInt(GamePlayVariable.shield, 3);
        prefs.SetInt("numberMuaTen", 3);
        prefs.SetInt(GamePlayVariable.timeOfGift, 5);
        prefs.SetInt(GamePlayVariable.trippleArrow, 0);
        prefs.SetInt(GamePlayVariable.fireArrow, 0);
        prefs.SetInt(GamePlayVariable.iceArrow, 0);
        prefs.SetInt(GamePlayVariable.bombArrow, 0);
        prefs.SetInt(GamePlayVariable.curBow, 0);
        prefs.SetInt(GamePlayVariable.curOutfit, -1);
    }

    /// <summary>Russian and German systems get their language; every other system English.</summary>
    public static TypeLanguage LanguageOf(string systemLanguage)
    {
        var code = systemLanguage.Length >= 2 ? systemLanguage[..2].ToLowerInvariant() : systemLanguage.ToLowerInvariant();
        return code switch
        {
            "ru" => TypeLanguage.Russian,
            "de" => TypeLanguage.German,
            _ => TypeLanguage.English,
        };
    }
}

using Stickbow.Engine.Diagnostics;

namespace Stickbow.Game.Core;

/// <summary>
/// Whether the Christmas event runs: the boxes on the main panel and the gifts falling in matches. A
/// desktop game has no store to switch it remotely, so by default it follows the calendar.
/// </summary>
public static class ChristmasSeason
{
    public const string Auto = "auto";
    public const string On = "on";
    public const string Off = "off";

    /// <summary>The setting as one of the three words; anything else is read as <see cref="Auto"/> with a warning.</summary>
    public static string Checked(string? value, Log log)
    {
        var word = value?.Trim().ToLowerInvariant();
        if (word is Auto or On or Off) return word;
        log.Warning($"settings: \"{nameof(GameSettings.ChristmasEvent)}\" = \"{value}\" is not auto, on or off; read as auto");
        return Auto;
    }

    /// <summary>On from 1 December to 6 January inclusive when automatic.</summary>
    public static bool IsOn(string setting, DateTime now) => setting switch
    {
        On => true,
        Off => false,
        _ => now.Month == 12 || (now.Month == 1 && now.Day <= 6),
    };
}

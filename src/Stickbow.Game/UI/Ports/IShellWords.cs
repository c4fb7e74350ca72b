namespace Stickbow.Game.UI.Ports;

/// <summary>The localiser as the interface uses it: the kept words it composes labels from, and the refresh of every fixed label.</summary>
public interface IShellWords
{
    string level { get; }
    string best { get; }
    /// <summary>The main panel's best-score word ("Best", "Рекорд", "Rekord").</summary>
    string record { get; }
    string left { get; }
    string right { get; }
    string visitUs { get; }
    void SetLanguageTxt();
}

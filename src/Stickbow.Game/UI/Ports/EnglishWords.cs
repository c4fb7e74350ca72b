namespace Stickbow.Game.UI.Ports;

/// <summary>The kept words in English, used until a localiser is wired; the fixed labels keep the English they were built with.</summary>
public sealed class EnglishWords : IShellWords
{
    public string level => "Level";
    public string best => "Best";
    public string record => "Best";
    public string left => "Left";
    public string right => "Right";
    public string visitUs => "Visit us";
    public void SetLanguageTxt() { }
}

namespace Stickbow.Game.UI.Ports;

/// <summary>The social buttons of settings and pause (with their one-time rewards) and the partner game's link.</summary>
public interface ISocialActions
{
    /// <summary>The Facebook action; <paramref name="extraStep"/> runs with the one-time reward (the settings label refresh).</summary>
    void Facebook(Action? extraStep);
    void Instagram(Action? extraStep);
    void Youtube();
    void OpenPartnerGame();
}

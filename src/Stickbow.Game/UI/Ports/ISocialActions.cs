namespace Stickbow.Game.UI.Ports;

/// <summary>The social buttons of settings and pause (with their one-time rewards) and the settings' links.</summary>
public interface ISocialActions
{
    void Facebook();
    void Instagram();
    void Youtube();
    void OpenTermsOfService();
    void OpenPrivacyPolicy();
    void OpenPartnerGame();
}

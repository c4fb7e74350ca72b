namespace Stickbow.Game.Core;

/// <summary>
/// The game's singletons live in thread-static <c>instance</c> fields, so tests on different threads
/// never share them; a new game on the same thread starts from none.
/// </summary>
public static class GameSingletons
{
    public static void Reset()
    {
        GameController.instance = null;
        UI.Sound.SoundAndAudioManager.instance = null;
        Manager.instance = null;
        Items.ShakeCamera.instance = null;
        Items.Manageritem.instance = null;
        UI.Localisation.LanguageManager.instance = null;
        Services.AdvertFacade.instance = null;
        Services.BridgeController.instance = null;
        Services.FaceBook.instance = null;
        Services.ShareScreenShot.instance = null;
        Services.FunnelEventLogger.instance = null;
        Services.ServiceController.instance = null;
        Services.Cloud.CloudServicesControl.instance = null;
        Services.CrossPromotion.CrossPromotionController.instance = null;
        Services.CrossPromotion.CrossPromotionManager.instance = null;
        UI.UIManager.instance = null;
        UI.Revive.ReviveController.instance = null;
    }
}

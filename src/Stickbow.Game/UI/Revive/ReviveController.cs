using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Revive;

/// <summary>
/// The second-life offer after the player's first death in a level: a countdown, a rewarded advert
/// that revives, and a refuse button that appears once the offer has been up for a moment.
/// The countdown stands still while the advert plays.
/// </summary>
public sealed class ReviveController : Behaviour
{
    public const float RefuseAfterSeconds = 3f;

    [ThreadStatic] public static ReviveController? instance;

    public GameObject? revivePanel;
    public GameObject? noThankBtn;
    public Text? level;
    public Text? time_;
    public Image? progress;
    public bool isCountDown;
    public float timeCountDown = 10f;
    public float curTime;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnStart()
    {
        var ui = UIManager.instance;
        var gc = GameController.instance;
        if (level != null && ui != null && gc != null) level.Value = ui.LevelText(gc.level);
        noThankBtn?.SetActive(false);
        revivePanel?.SetActive(true);
        if (progress != null) progress.FillAmount = 1f;
        curTime = 0f;
        isCountDown = true;
        ShowRemaining();
    }

    protected override void Update()
    {
        if (!isCountDown) return;
        curTime += Time.DeltaTime;
        if (curTime > timeCountDown)
        {
            isCountDown = false;
            ShowLoss();
            return;
        }
        if (curTime >= RefuseAfterSeconds) noThankBtn?.SetActive(true);
        ShowRemaining();
    }

    private void ShowRemaining()
    {
        if (progress != null) progress.FillAmount = (timeCountDown - curTime) / timeCountDown;
        if (time_ != null) time_.Value = ((int)MathF.Ceiling(timeCountDown - curTime)).ToString(CultureInfo.InvariantCulture);
    }

    public void PressedReviveBtn()
    {
        var ui = UIManager.instance;
        if (ui == null) return;
        var shown = ui.Ports.Adverts.Show_RewardedVideoNew(Revive, () => isCountDown = true);
        isCountDown = !shown;
    }

    private void Revive()
    {
        Runtime.Preferences.Increment(GamePlayVariable.countWatchAds);
        var manager = Manager.instance;
        // The revived player comes back where the fallen one stood still or moved, with a free shield.
        manager?.SpawnStickManPlayer(true, manager.player1?.isMove ?? manager.isPlayerMoving, true);
        isCountDown = false;
        revivePanel?.SetActive(false);
    }

    public void NoThanksBtn()
    {
        isCountDown = false;
        ShowLoss();
        UIManager.instance?.Ports.Funnel.OnNoThanksPressed();
    }

    private void ShowLoss()
    {
        var ui = UIManager.instance;
        ui?.OnLoseGameModeCampain();
        ui?.Ports.Match.OnEndLoseGameCampain();
        revivePanel?.SetActive(false);
    }
}

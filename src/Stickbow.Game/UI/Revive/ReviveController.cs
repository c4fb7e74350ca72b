using System.Globalization;
using Stickbow.Engine.Audio;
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
    /// <summary>The offer's own sound, heard as the panel opens when effects are on.</summary>
    public AudioSource? audioSource;
    public bool isCountDown;
    public float timeCountDown = 10f;
    public float curTime;

    private int _shownSeconds = -1;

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
        if (gc?.music == 1) audioSource?.Play();
        if (progress != null) progress.FillAmount = 1f;
        curTime = 0f;
        isCountDown = true;
        _shownSeconds = -1;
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

    // Runs every frame of the offer; the seconds label is rebuilt only when the whole seconds change.
    private void ShowRemaining()
    {
        if (progress != null) progress.FillAmount = (timeCountDown - curTime) / timeCountDown;
        var seconds = (int)MathF.Ceiling(timeCountDown - curTime);
        if (time_ == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        time_.Value = seconds.ToString(CultureInfo.InvariantCulture);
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

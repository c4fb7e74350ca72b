using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>
/// The interface's owner. For now it holds the HUD gold counter that flying coins home in on, the
/// burst played when gold arrives, and the money count-up every gold change goes through: the gold
/// is added and stored at once, then the label counts to it in small steps.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    [ThreadStatic] public static UIManager? instance;

    /// <summary>The HUD gold counter: coins fly here.</summary>
    public RectTransform? goldMainPanel;
    public Text? goldTxtMainPanel;
    /// <summary>The burst played at the counter when gold arrives.</summary>
    public EffectPlayer? goldEffectMainPanel;
    public AudioSource? audioSource;
    /// <summary>The keyboard's and pad's walk through the menus (the stores leave it the arrow keys while its ring shows).</summary>
    public Focus.MenuFocus? menuFocus;

    // Gold already credited but not yet shown: overlapping count-ups share it, so the label
    // ends on the true total whichever count finishes last.
    private int _goldNotShown;

    protected override void Awake()
    {
        instance ??= this;
        audioSource ??= GetComponent<AudioSource>();
        var sound = SoundAndAudioManager.instance;
        if (sound != null && instance == this) sound.otherSource = audioSource;
    }

    protected override void Start() => StartShell();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Credits (or, negative, takes) gold with the count-up; <paramref name="showBurst"/> also plays the counter's burst.</summary>
    public void RunEffectGold(int goldAdded, bool showBurst = false)
    {
        if (showBurst) PlayGoldEffect();
        StartCoroutine(EffectCoinMoneyPanel(goldAdded));
    }

    /// <remarks>
    /// The count-up is interface motion and steps on real time: gold credited from the pause panel (whose
    /// gift pop-up runs on real time too) shows at once instead of waiting for the game to resume.
    /// </remarks>
    public IEnumerator<object?> EffectCoinMoneyPanel(int coinAdd)
    {
        var gc = GameController.instance;
        if (gc == null) yield break;
        Fighters.GoldPurse.Add(gc, Runtime.Preferences, coinAdd);
        // The item buttons dim or wake by what the player can now afford.
        SetItemButtons();
        RefreshStoresForGold();

        _goldNotShown += coinAdd;
        var sound = SoundAndAudioManager.instance;
        var coinSource = Manager.instance?.audioGold ?? audioSource;
        foreach (var step in GoldCountUp.Steps(coinAdd))
        {
            _goldNotShown -= step;
            sound?.SetAudioOther(sound.coinAdd, coinSource);
            SetGoldTxtMainPanel(gc.gold - _goldNotShown);
            yield return Wait.RealSeconds(GoldCountUp.StepSeconds);
        }
    }

    public void SetGoldTxtMainPanel(int gold) => SetNumber(goldTxtMainPanel, gold);

    /// <summary>Writes a whole number on a label, the same in every system culture.</summary>
    private static void SetNumber(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows and plays the burst at the gold counter.</summary>
    public void PlayGoldEffect()
    {
        if (goldEffectMainPanel == null) return;
        if (goldMainPanel != null && ScreenAnchor.TryWorldPosition(goldMainPanel, out var at))
            goldEffectMainPanel.Transform.Position = at;
        goldEffectMainPanel.GameObject.SetActive(true);
        goldEffectMainPanel.Replay();
    }
}

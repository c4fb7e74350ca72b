using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Services;

/// <summary>
/// The game's own full-screen card that stands in for a video advert: a tip or a feature of the game
/// with a visible countdown and a close button. Watching a rewarded card to the end reaches the reward
/// point; closing it early does not. The match stands still under the card, as it does under a video
/// on the phone, and the countdown runs on real time so the card also works over the pause panel.
/// </summary>
public sealed class HouseAdvertCard : Behaviour
{
    /// <summary>How long "reward earned" stays up before the card closes by itself.</summary>
    public const float EarnedBeatSeconds = 0.8f;
    private const float PopSeconds = 0.18f;

    public ScriptableObjectLanguage? languages;
    public GameObject? root;
    public RectTransform? panel;
    public Text? title, tip, hint, countdown;
    public Image? ring;
    public Button? closeButton;

    private HouseAdvertKind _kind;
    private float _seconds, _remaining, _sinceShown, _earnedFor;
    private bool _earned;
    private float _savedTimeScale;
    private Action? _rewardPoint, _closed;
    private int _nextTip;

    public bool IsShowing { get; private set; }

    /// <summary>Seconds left on the countdown while the card shows.</summary>
    public float Remaining => _remaining;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        if (root != null) root.SetActive(false);
    }

    /// <summary>
    /// Opens the card for <paramref name="seconds"/> of real time. <paramref name="rewardPoint"/> runs when
    /// a rewarded card has been watched to the end, <paramref name="closed"/> when the card goes away.
    /// Returns false, and calls nothing, when a card is already showing.
    /// </summary>
    public bool Show(HouseAdvertKind kind, float seconds, Action? rewardPoint, Action closed)
    {
        if (IsShowing) return false;
        IsShowing = true;
        _kind = kind;
        _seconds = MathF.Max(0.5f, seconds);
        _remaining = _seconds;
        _sinceShown = 0;
        _earned = false;
        _earnedFor = 0;
        _rewardPoint = rewardPoint;
        _closed = closed;
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;

        var words = languages?.For(GameController.instance?.language ?? 0).advertCard;
        if (words != null)
        {
            Put(title, words.title);
            Put(tip, words.tips[_nextTip++ % words.tips.Count]);
            Put(hint, kind == HouseAdvertKind.Rewarded ? words.watchToEarn : words.gameContinues);
        }
        Refresh();
        if (root != null) root.SetActive(true);
        return true;
    }

    /// <summary>The close button: leaves the card at once, without the reward if it was not yet earned.</summary>
    public void Close()
    {
        if (IsShowing) Finish();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        var dt = Time.UnscaledDeltaTime;
        _sinceShown += dt;
        if (panel != null)
        {
            var t = Math.Clamp(_sinceShown / PopSeconds, 0f, 1f);
            var s = 0.85f + 0.15f * (1f - (1f - t) * (1f - t));
            panel.Transform.LocalScale = new Vector2(s, s);
        }

        if (_earned)
        {
            _earnedFor += dt;
            if (_earnedFor >= EarnedBeatSeconds) Finish();
            return;
        }
        _remaining = MathF.Max(0f, _remaining - dt);
        Refresh();
        if (_remaining > 0f) return;
        if (_kind == HouseAdvertKind.Interstitial)
        {
            Finish();
            return;
        }
        _earned = true;
        var words = languages?.For(GameController.instance?.language ?? 0).advertCard;
        if (words != null) Put(hint, words.rewardEarned);
        _rewardPoint?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A card torn down mid-show must not leave the game frozen.
        if (IsShowing) Time.TimeScale = _savedTimeScale;
    }

    private void Finish()
    {
        IsShowing = false;
        if (root != null) root.SetActive(false);
        Time.TimeScale = _savedTimeScale;
        var closed = _closed;
        _closed = null;
        _rewardPoint = null;
        closed?.Invoke();
    }

    private void Refresh()
    {
        Put(countdown, _earned ? "✓" : ((int)MathF.Ceiling(_remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ring != null) ring.FillAmount = _seconds > 0 ? _remaining / _seconds : 0f;
    }

    private static void Put(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }
}

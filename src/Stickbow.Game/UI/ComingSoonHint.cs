using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.UI;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Sound;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.UI;

/// <summary>
/// The little "coming soon" note of a locked button: a tap on the button while it cannot be pressed
/// shows the note beside it for a moment. It belongs to the button, so unlocking the button (making it
/// interactable, or no longer locking it) silences it with no other change.
/// </summary>
public sealed class ComingSoonHint : Behaviour
{
    public const float ShownSeconds = 1.6f;
    public const string FallbackText = "Coming soon!";

    public GameObject? note;
    public Text? label;

    private int _shown;

    /// <summary>Shows the note in the current language; a second tap keeps it up a little longer.</summary>
    public void Show()
    {
        if (note == null) return;
        if (label != null) label.Value = LanguageManager.instance?.Current?.comingSoon is { Length: > 0 } words ? words : FallbackText;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.clickButtonInfoScroll);
        note.SetActive(false);
        note.SetActive(true);
        StartCoroutine(HideLater(++_shown));
    }

    // Real time: the menus may sit under a paused game.
    private IEnumerator<object?> HideLater(int shown)
    {
        yield return Wait.RealSeconds(ShownSeconds);
        if (shown == _shown) note?.SetActive(false);
    }

    public bool IsShowing => note is { ActiveSelf: true };
}

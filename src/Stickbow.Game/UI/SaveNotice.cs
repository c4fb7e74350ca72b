using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI;

/// <summary>
/// A small badge that says progress is not being saved, shown while the profile's writes fail (a
/// full disk, a read-only folder) and gone as soon as a write goes through again. It lives on an
/// object that is never hidden, so it keeps watching when the badge is not shown.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public GameObject? badge;
    public Text? caption;
    public ScriptableObjectLanguage? languages;

    private int _shownLanguage = -1;

    public bool Shown => badge?.ActiveSelf == true;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (badge == null) return;
        var show = !Runtime.Preferences.IsSaving;
        if (badge.ActiveSelf != show) badge.SetActive(show);
        if (!show || caption == null || languages == null) return;
        var language = GameController.instance?.language ?? (int)TypeLanguage.English;
        if (language == _shownLanguage) return;
        _shownLanguage = language;
        caption.Value = languages.For(language).progressNotSaved;
    }
}

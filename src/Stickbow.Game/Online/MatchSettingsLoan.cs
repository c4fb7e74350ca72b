using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.UI;

namespace Stickbow.Game.Online;

/// <summary>
/// The guest plays the host's field: for the length of an online link the settings in the terms stand
/// in for this game's own, in memory only, and the game's own come back when the link ends. The profile
/// is never written. The field is also measured as on a 1280-wide screen, so an arrow leaves play at the
/// same place on both screens whatever their width. And fighters are built anew, not taken from the
/// pool: a pooled fighter plays as a new one would, but its rag doll does not tumble to the same bit,
/// and the two games' pools hold fighters with different pasts.
/// </summary>
public sealed class MatchSettingsLoan
{
    private readonly int _control, _tutorial, _minutes;
    private readonly float _width;
    private readonly bool _recycle;

    private MatchSettingsLoan(int control, int tutorial, int minutes, float width, bool recycle)
    {
        _control = control;
        _tutorial = tutorial;
        _minutes = minutes;
        _width = width;
        _recycle = recycle;
    }

    public static MatchSettingsLoan Take(GameController gc, Mode2PlayerController? clock, Manager? manager)
        => new(gc.control, gc.isPlayTutorial, clock?.timeMode2Player ?? 2, gc.width, manager?.recycleFighters ?? true);

    public static void Apply(MatchTerms terms, GameController gc, UIManager? ui, Mode2PlayerController? clock, Manager? manager, float sharedWidth)
    {
        SetControl(gc, ui, terms.Control);
        gc.isPlayTutorial = terms.TutorialDone ? 1 : 0;
        if (clock != null) clock.timeMode2Player = terms.Minutes;
        gc.width = sharedWidth;
        if (manager != null) manager.recycleFighters = false;
    }

    public void Restore(GameController gc, UIManager? ui, Mode2PlayerController? clock, Manager? manager)
    {
        SetControl(gc, ui, _control);
        gc.isPlayTutorial = _tutorial;
        if (clock != null) clock.timeMode2Player = _minutes;
        gc.width = _width;
        if (manager != null) manager.recycleFighters = _recycle;
    }

    // The two score labels sit on their players' sides: a changed side swaps them, as the settings panel does.
    private static void SetControl(GameController gc, UIManager? ui, int control)
    {
        if (gc.control == control) return;
        gc.control = control;
        ui?.SwapTwoPlayerScoreLabels();
    }
}

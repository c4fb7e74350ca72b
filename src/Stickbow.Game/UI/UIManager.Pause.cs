using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Scenes;

namespace Stickbow.Game.UI;

/// <summary>Pause stops the game's clock; leaving from pause reloads the game through the loading scene.</summary>
public sealed partial class UIManager
{
    public void PreessedPausePanel()
    {
        Time.TimeScale = 0f;
        pausePanel?.SetActive(true);
    }

    /// <summary>
    /// P and the Pause key do what the pause button and Resume do, in a campaign level or a two-player
    /// match; Escape stays the back key that closes the game.
    /// </summary>
    private void HandlePauseKeys()
    {
        // An online match runs on two clocks that cannot both be stopped: it has no pause.
        if (online != null || (!Input.GetKeyDown(Key.P) && !Input.GetKeyDown(Key.Pause))) return;
        if (pausePanel is { ActiveSelf: true }) PreessedResumPanel();
        // A clock already stopped belongs to another panel (revive, a lesson): pausing over it would restart it on resume.
        else if (Game.stateGame == StateGame.RunningGame && Time.TimeScale > 0f) PreessedPausePanel();
    }

    public void PreessedResumPanel()
    {
        Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
    }

    /// <summary>Drops the running match without a result and starts the game afresh.</summary>
    public void PreessedHomePanel()
    {
        Time.TimeScale = 1f;
        Runtime.Scenes.LoadScene(SceneCatalog.LoadingSceneName);
    }
}

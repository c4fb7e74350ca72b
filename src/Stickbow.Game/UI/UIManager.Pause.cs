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

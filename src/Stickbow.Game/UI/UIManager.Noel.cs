using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI;

/// <summary>
/// The Christmas panel over the main panel. Its button is hidden unless the scene holds the Christmas
/// event; the boxes themselves belong to <see cref="NoelManager"/>.
/// </summary>
public sealed partial class UIManager
{
    public Button? noelBtnMainPanel;
    public GameObject? noelPanel;
    public Text? noelTitle;
    /// <summary>The notes of boxes closed for the day, written in the current language.</summary>
    public readonly List<Text> noelClosedLabels = [];

    public void PressedNoelBtnMainPanel()
    {
        if (noelPanel == null) return;
        LocaliseNoelPanel();
        // A game left running past midnight opens the new day's takes here.
        NoelManager.instance?.UpdateDate();
        noelPanel.SetActive(true);
    }

    public void PressedBackNoelPanel()
    {
        noelPanel?.SetActive(false);
        OnHome();
    }

    private void LocaliseNoelPanel()
    {
        if (LanguageManager.instance?.Current?.noel is not { } words) return;
        if (noelTitle != null) noelTitle.Value = words.title;
        foreach (var label in noelClosedLabels) label.Value = words.comeBackTomorrow;
    }
}

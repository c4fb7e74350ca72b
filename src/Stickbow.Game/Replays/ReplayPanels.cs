using Stickbow.Game.UI;

namespace Stickbow.Game.Replays;

/// <summary>
/// The interface's top-level panels that are up. A game booted to play a replay may greet its player
/// with a pop-up (a gift, an offer) the recorded game had long closed; left open over the match it would
/// catch touches meant for the field, so playback closes every panel the recorded match did not have.
/// </summary>
public static class ReplayPanels
{
    public static string[] Open()
    {
        var canvas = UIManager.instance?.canvas?.Transform;
        if (canvas == null) return Array.Empty<string>();
        var open = new List<string>();
        for (var i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).GameObject.ActiveSelf) open.Add(canvas.GetChild(i).GameObject.Name);
        return open.ToArray();
    }

    public static void CloseAllBut(IReadOnlyCollection<string> keep)
    {
        var canvas = UIManager.instance?.canvas?.Transform;
        if (canvas == null || keep.Count == 0) return;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var panel = canvas.GetChild(i).GameObject;
            if (panel.ActiveSelf && !keep.Contains(panel.Name)) panel.SetActive(false);
        }
    }
}

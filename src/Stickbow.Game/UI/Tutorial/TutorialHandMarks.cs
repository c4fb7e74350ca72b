using Stickbow.Engine.Core;

namespace Stickbow.Game.UI.Tutorial;

/// <summary>
/// The demonstration's hand marks live on the interface canvas, but the player's bow aims in the
/// world. Each mark has a twin in the world that stands under it on screen and is shown exactly
/// while the mark is; the player follows the twins.
/// </summary>
public sealed class TutorialHandMarks : Behaviour
{
    public GameObject? press, release;
    public GameObject? pressInWorld, releaseInWorld;

    protected override void LateUpdate()
    {
        Follow(press, pressInWorld);
        Follow(release, releaseInWorld);
    }

    private void Follow(GameObject? mark, GameObject? twin)
    {
        if (mark == null || twin == null) return;
        var shown = mark.ActiveInHierarchy;
        if (shown) twin.Transform.Position = Runtime.ScreenToWorld(TutorialMarkers.ScreenPoint(mark));
        if (twin.ActiveSelf != shown) twin.SetActive(shown);
    }
}

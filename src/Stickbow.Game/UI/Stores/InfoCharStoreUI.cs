using Stickbow.Engine.Core;

namespace Stickbow.Game.UI.Stores;

/// <summary>
/// A store's info bubble: it hangs from the selected slot's anchor and follows it while the carousel moves.
/// The bubble is not clipped by the carousel, so the carousel shows it only while its slot is in view
/// (<see cref="ShowWhile"/>): a slot paged away would otherwise leave it hanging over the preview.
/// </summary>
public sealed class InfoCharStoreUI : Behaviour
{
    public Transform? parent;

    protected override void LateUpdate()
    {
        if (parent != null) Transform.Position = parent.Position;
    }

    /// <summary>Shows the bubble at an anchor and keeps it there.</summary>
    public void Follow(Transform anchor)
    {
        parent = anchor;
        Transform.Position = anchor.Position;
        GameObject.SetActive(true);
    }

    /// <summary>Takes the bubble down and lets go of its slot, so no page turn brings it back.</summary>
    public void Hide()
    {
        parent = null;
        GameObject.SetActive(false);
    }

    /// <summary>Hides the bubble of a slot that is out of view and brings it back once the slot is in view again.</summary>
    public void ShowWhile(Func<Transform, bool> inView)
    {
        if (parent == null) return;
        var shown = inView(parent);
        if (shown) Transform.Position = parent.Position;
        if (GameObject.ActiveSelf != shown) GameObject.SetActive(shown);
    }
}

using Stickbow.Engine.Core;

namespace Stickbow.Game.UI.Stores;

/// <summary>A store's info bubble: it hangs from the selected slot's anchor and follows it while the carousel moves.</summary>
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
}

using Stickbow.Engine.Physics;

namespace Stickbow.Game.Fighters;

/// <summary>The outfit piece that flies off a fallen player or boss.</summary>
public static class FighterOutfit
{
    /// <summary>
    /// Re-attaches the piece to the fighter's root, frees it and pushes it with the velocity of the bow
    /// arm's upper bone (one bone further out for ordinary enemies).
    /// </summary>
    public static void Release(StickMan f)
    {
        var helmet = f.helmet;
        if (helmet == null) return;
        helmet.Transform.SetParent(f.Transform);
        var body = helmet.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Constraints = RigidbodyConstraints2D.None;
        var arm = f.armToBowParent;
        var first = arm != null && arm.ChildCount > 0 ? arm.GetChild(0) : null;
        var pusher = first != null && first.ChildCount > 0 ? first.GetChild(0) : null;
        if (!f.isPlayer && !f.isBoss) pusher = pusher != null && pusher.ChildCount > 0 ? pusher.GetChild(0) : null;
        if (pusher?.GameObject.GetComponent<Rigidbody2D>() is { } source) body.AddForce(source.Velocity);
    }
}

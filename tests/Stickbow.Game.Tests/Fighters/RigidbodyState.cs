using Stickbow.Engine.Physics;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

/// <summary>Whether all of a fighter's body parts are held still (alive) or all let go (rag doll).</summary>
public enum RigidbodyState
{
    Held,
    Released,
    Mixed,
}

public static class BodyParts
{
    public static RigidbodyState StateOf(StickMan f)
    {
        var held = f.bodyPart.Count(rb => rb.Constraints == RigidbodyConstraints2D.FreezeAll);
        var free = f.bodyPart.Count(rb => rb.Constraints == RigidbodyConstraints2D.None && rb.BodyType == RigidbodyType2D.Dynamic);
        return held == f.bodyPart.Length ? RigidbodyState.Held : free == f.bodyPart.Length ? RigidbodyState.Released : RigidbodyState.Mixed;
    }
}

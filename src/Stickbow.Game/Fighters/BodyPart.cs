using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>Sits on every body-part collider; the object's name tells which part was hit.</summary>
public sealed class BodyPart : Behaviour
{
    public StickMan? stickMan;
}

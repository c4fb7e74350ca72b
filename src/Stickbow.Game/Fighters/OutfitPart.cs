using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Fighters;

/// <summary>One piece of an outfit: which body part it belongs to (a <c>BodyPart_StickMan</c> value), its object and its drawing.</summary>
public sealed class OutfitPart
{
    public int bodyPart_StickMan;
    public GameObject? bodyPart;
    public ShapeRenderer? sprite;
}

using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Art;

/// <summary>
/// One drawn piece of an outfit, worn on a body part. <see cref="Order"/> is added to the part's own sorting order
/// (negative pieces, like a cape, hang behind the figure). The headgear is <see cref="IsHeadgear"/>.
/// </summary>
public sealed record OutfitPiece(BodyPart_StickMan Part, string Name, VectorSprite Sprite, int Order, bool IsHeadgear = false);

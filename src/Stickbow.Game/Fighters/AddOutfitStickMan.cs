using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>A character's body parts that outfit pieces attach to, one per <see cref="BodyPart_StickMan"/> value in order.</summary>
public sealed class AddOutfitStickMan : Behaviour
{
    public ShapeRenderer?[] spriteBody = Array.Empty<ShapeRenderer?>();
    public Image?[] imgBody = Array.Empty<Image?>();
    public ShapeRenderer? torsoSprite;
    public Image? torsoImg;
    public GameObject?[] body = Array.Empty<GameObject?>();
    /// <summary>The outfit being worn.</summary>
    public OufitController? outfit;

    // The outfit's body colour reaches the figure through its skin, so these have nothing left to do.
    public void SetSkinStickMan(Color skin) { }
    public void SetSkinStickManUI(Color skin) { }
}

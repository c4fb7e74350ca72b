using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;

namespace Stickbow.Game.Fighters;

/// <summary>The "-60" that flies off a hit fighter: a text with a body that is flung and falls, and the rise-and-vanish tween.</summary>
public sealed class DamageTextTemplate() : Template("DamageText")
{
    /// <summary>Heavier than the world's gravity, so the flung number arcs over the fighter instead of leaving the screen.</summary>
    public const float Gravity = 2.5f;

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Rect().SizeDelta = new Vector2(220, 70);
        root.AddComponent(new Text
        {
            FontSize = 44,
            OutlineColor = Palette.Ink,
            OutlineWidth = 4f,
            RaycastTarget = false,
        });
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = Gravity;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        root.AddComponent<TweenUI>();
        root.AddComponent<StayInView>();
        return root;
    }
}

/*
 * Builds a fighter of type T with just the child objects and fields set below, so that tests can
 * run without the full rig.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>A bare fighter with the rig's top-level shape (body root, stand, bow parent), for director tests.</summary>
internal sealed class StandInFighter<T>(string name) : Template(name) where T : StickMan, new()
{
    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        // The tag follows from T: PlayerController itself gives "Player", any other type, even one
        // derived from it, "Enemy".
        root.Tag = typeof(T) == typeof(PlayerController) ? "Player" : "Enemy";
        var fighter = root.AddComponent<T>();
        var body = root.CreateChild("Body");
        root.CreateChild("Stand");
        var bowParent = body.CreateChild("BowParent");
        bowParent.Transform.LocalPosition = new Vector2(0.8f, 2.5f);
        fighter.bowParent = bowParent.Transform;
        // Full and current health start equal, at 10.
        fighter.hp = fighter.curHp = 10;
        return root;
    }
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Game.Fighters;

/// <summary>Makes body parts for one fighter: its tag and layer, a frozen body, the collider and the link back.</summary>
internal sealed class RigSide(StickMan fighter, string tag, int layer)
{
    public int Layer => layer;

    public Rigidbody2D Part(GameObject go, float mass, Collider2D collider)
    {
        var rb = Bone(go, mass);
        HitBox(go, collider);
        return rb;
    }

    /// <summary>A bone whose own tag is its limb-pose name: its hit box is a child of the same name with the side's tag.</summary>
    public Rigidbody2D TaggedBone(GameObject go, float mass)
    {
        var rb = Bone(go, mass);
        HitBox(go.CreateChild(go.Name), new CapsuleCollider2D
        {
            Size = new Vector2(FighterRig.ArmBone + 0.3f, 0.34f),
            Offset = new Vector2(FighterRig.ArmBone / 2, 0),
            Direction = CapsuleDirection2D.Horizontal,
        });
        return rb;
    }

    private Rigidbody2D Bone(GameObject go, float mass)
    {
        go.Layer = layer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = mass;
        rb.AngularDamping = 3f;
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        return rb;
    }

    private void HitBox(GameObject go, Collider2D collider)
    {
        go.Tag = tag;
        go.Layer = layer;
        collider.Friction = 0.8f;
        go.AddComponent(collider);
        go.AddComponent<BodyPart>().stickMan = fighter;
    }
}

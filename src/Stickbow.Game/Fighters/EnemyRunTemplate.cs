/*
 * Builds the runner as a tree: the root moves through GroundRunner, and the rig under it carries
 * the slab, the body and the health bar. Build hands EnemyRunNew what it later drives: the parts,
 * the swing of the limbs, the axe and the bar's fill. Part fills AllBody and Collapsible reads it,
 * so the hinges have to come after the last part. What the fall needs is already built here but
 * disabled, and EnemyRunNew switches it on at death.
 */
using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The runner: a stick warrior with a headband and an axe, facing left. The root carries it along
/// the ground (origin at its feet); child 0 holds the body (<see cref="EnemyRunNew"/>), whose parts are
/// kinematic while it runs and tagged "enamurun" for the arrows; the axe hangs from the right arm.
/// </summary>
public sealed class EnemyRunTemplate(RunnerData data) : Template("EnemyRun")
{
    /// <summary>Runners come from the pool and go back to it as built.</summary>
    public override bool RecyclesAsBuilt => true;

    /// <summary>
    /// Heights are measured up from the feet: a leg of 2.2 hung from the hip at 2.3 ends 0.1 above
    /// the ground, and an arm of 1.6 from the shoulder at 4.1 ends at 2.5.
    /// </summary>
    private const float Hip = 2.3f, Shoulder = 4.1f, HeadY = 4.85f, Limb = 2.2f, Arm = 1.6f;

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        // The root's speed is what carries the runner; EnemyRunNew gets the same number below and
        // sets both to zero at death.
        root.AddComponent<GroundRunner>().speed = data.Speed;
        var rig = root.CreateChild("Rig");
        // It runs on a slab of its own, as every fighter stands on one.
        var slab = rig.CreateChild("Stand");
        slab.Transform.LocalScale = new Vector2(0.45f, 1f);
        slab.AddComponent(new ShapeRenderer { Sprite = FighterStandArt.Slab(), SortingLayer = SortingLayers.Fighters });
        var bodyGo = rig.CreateChild("Body");
        var body = bodyGo.AddComponent<EnemyRunNew>();
        body.HpMax = data.HpMax;
        body.curHp = data.HpMax;
        body.speed = data.Speed;
        body.audioSource = bodyGo.AddComponent<AudioSource>();

        // The last argument is the drawing order: left limbs (0 and 1) lie behind torso and head
        // (2 and 3), the right leg (4) in front, and the axe (5) fits between that leg and the
        // right arm (6).
        var lLeg = Part(body, "L_LegUpper", new Vector2(0, Hip), Stick(Vector2.Zero, new Vector2(0, -Limb), Palette.InkSoft), Capsule(Limb), 0);
        var lArm = Part(body, "L_ArmUpper", new Vector2(0, Shoulder), Stick(Vector2.Zero, new Vector2(0, -Arm), Palette.InkSoft), Capsule(Arm), 1);
        // The torso starts at the hip and is 1.8 long; its collider is 2.4 tall around the middle,
        // so it reaches 0.3 past both ends.
        Part(body, "Torso", new Vector2(0, Hip), TorsoArt(), new CapsuleCollider2D { Size = new Vector2(0.6f, Shoulder - Hip + 0.6f), Offset = new Vector2(0, (Shoulder - Hip) / 2) }, 2);
        Part(body, "Head", new Vector2(0, HeadY), HeadArt(), new CircleCollider2D { Radius = 0.6f }, 3);
        var rLeg = Part(body, "R_LegUpper", new Vector2(0, Hip), Stick(Vector2.Zero, new Vector2(0, -Limb), Palette.Stick), Capsule(Limb), 4);
        var rArm = Part(body, "R_ArmUpper", new Vector2(0, Shoulder), Stick(Vector2.Zero, new Vector2(0, -Arm), Palette.Stick), Capsule(Arm), 6);
        // The axe is not made by Part, so it gets no hinge and drops freely once DropWeapon makes
        // it dynamic.
        body.ax = Axe(rArm, data);

        // Each entry is limb, neutral angle, swing and phase. The legs are half a cycle apart and
        // each arm shares the phase of the opposite leg; the axe arm moves between -130 and -60
        // degrees.
        body.stride.Add((lLeg.Transform, 0, 38, 0));
        body.stride.Add((rLeg.Transform, 0, 38, MathF.PI));
        body.stride.Add((lArm.Transform, 0, 30, MathF.PI));
        body.stride.Add((rArm.Transform, -95, 35, 0));   // the axe arm chops forward

        body.ImageHp = HealthBar(rig);
        Collapsible(body);
        return root;
    }

    /// <summary>
    /// Places a part with its origin at the joint, since the stride turns a limb about that point.
    /// Listing it in AllBody is what lets EnemyRunNew hold it kinematic while running and release
    /// it in the fall.
    /// </summary>
    private static GameObject Part(EnemyRunNew body, string name, Vector2 at, VectorSprite art, Collider2D collider, int order)
    {
        var go = body.GameObject.CreateChild(name);
        go.Tag = BodyEnemyRun.Tag;
        go.Transform.LocalPosition = at;
        go.AddComponent(new ShapeRenderer { Sprite = art, SortingLayer = SortingLayers.Fighters, SortingOrder = order });
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent(collider);
        go.AddComponent<BodyEnemyRun>().EnemyRun = body;
        body.AllBody.Add(go);
        return go;
    }

    // The fall's pieces are there from the start, switched off: the limbs' hinges to the torso (a hinge counts its
    // limits from the pose it is switched on in) and the body's own rigidbody.
    private static void Collapsible(EnemyRunNew body)
    {
        Rigidbody2D? torso = null;
        // The torso is found by the name given in Build; if the two differ, no part gets a hinge
        // and the body falls apart.
        foreach (var part in body.AllBody)
            if (part.Name == "Torso") torso = part.GetComponent<Rigidbody2D>();
        foreach (var part in body.AllBody)
        {
            if (torso == null || part.GetComponent<Rigidbody2D>() == torso) continue;
            var joint = part.AddComponent<HingeJoint2D>();
            joint.Enabled = false;
            joint.ConnectedBody = torso;
            // Zero is the part's own origin, so a limb stays pinned at its hip or shoulder.
            joint.Anchor = Vector2.Zero;
            joint.UseLimits = true;
            joint.Limits = new JointAngleLimits2D(-70f, 70f);
        }
        // OnDestroyEnemyRun enables this rigidbody, and adds a new one only if none is found.
        body.GameObject.AddComponent<Rigidbody2D>().Enabled = false;
    }

    /// <summary>
    /// Reaches 0.225 past both ends of the limb: for a length of 2.2 the capsule is 2.65 tall,
    /// centred at -1.1, and spans 0.225 to -2.425.
    /// </summary>
    private static CapsuleCollider2D Capsule(float length) =>
        new() { Size = new Vector2(0.45f, length + 0.45f), Offset = new Vector2(0, -length / 2) };

    private static GameObject Axe(GameObject arm, RunnerData data)
    {
        var axe = arm.CreateChild("Axe");
        // The end of the arm, where the hand would be.
        axe.Transform.LocalPosition = new Vector2(0, -Arm);
        var art = new VectorSprite()
            .Line(new Vector2(0, -0.3f), new Vector2(0, 2.1f), 0.2f, Palette.WoodDark)
            .Polygon(Palette.Steel, new Vector2(0, 1.2f), new Vector2(-1.0f, 1.0f), new Vector2(-1.15f, 1.75f), new Vector2(-0.9f, 2.4f), new Vector2(0, 2.1f))
            .Line(new Vector2(-1.0f, 1.05f), new Vector2(-0.95f, 2.35f), 0.12f, Color.White.WithAlpha(0.8f));
        axe.AddComponent(new ShapeRenderer { Sprite = art, SortingLayer = SortingLayers.Fighters, SortingOrder = 5 });
        axe.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Covers x from -1.2 to 0.1 and y from 1.0 to 2.4, which is the steel head and not the
        // lower handle. Being a trigger, it reports contacts to EnemyRunAttack without pushing
        // what it meets.
        axe.AddComponent(new BoxCollider2D { Size = new Vector2(1.3f, 1.4f), Offset = new Vector2(-0.55f, 1.7f), IsTrigger = true });
        var attack = axe.AddComponent<EnemyRunAttack>();
        attack.focere = data.Focere;
        attack.focereposition = data.FocerePosition;
        attack.blowDamage = data.BlowDamage;
        // Has to stay the axe's first child, because EnemyRunAttack takes child 0 as the place for
        // body blood.
        axe.CreateChild("Edge").Transform.LocalPosition = new Vector2(-1.05f, 1.7f);
        return axe;
    }

    /// <summary>
    /// The bar hangs from the rig and not from the body, so it does not drop with the body. The
    /// returned fill is the image EnemyRunNew shortens; it is 0.14 narrower than the back, which
    /// leaves a dark rim.
    /// </summary>
    private static Image HealthBar(GameObject rig)
    {
        var go = rig.CreateChild("HpBar");
        go.Transform.LocalPosition = new Vector2(0, 6.1f);
        var canvas = go.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingLayer = SortingLayers.WorldUI });
        canvas.RectTransform.SizeDelta = new Vector2(2.2f, 0.32f);
        var back = go.CreateUiChild("Back", new Vector2(2.2f, 0.32f));
        back.GameObject.AddComponent(new Image { Color = Palette.Ink, CornerRadius = 0.12f });
        var fill = go.CreateUiChild("Fill", new Vector2(2.06f, 0.2f));
        return fill.GameObject.AddComponent(new Image { Color = Palette.Red, CornerRadius = 0.08f, FillMethod = FillMethod.Horizontal, FillAmount = 1f });
    }

    private static VectorSprite Stick(Vector2 a, Vector2 b, Color color) => new VectorSprite().Capsule(a, b, 0.36f, color);

    private static VectorSprite TorsoArt() => new VectorSprite()
        .Capsule(Vector2.Zero, new Vector2(0, Shoulder - Hip), 0.42f, Palette.Stick)
        .Polygon(Color.FromHex("#8e2b22"), new Vector2(-0.45f, 0.1f), new Vector2(0.45f, 0.1f), new Vector2(0.35f, 1.2f), new Vector2(-0.35f, 1.2f))
        .Line(new Vector2(-0.45f, 0.25f), new Vector2(0.45f, 0.25f), 0.16f, Palette.WoodDark);

    /// <summary>
    /// The runner faces left, so the eye sits at negative x and the headband's tail trails to the
    /// right.
    /// </summary>
    private static VectorSprite HeadArt() => new VectorSprite()
        .Circle(Vector2.Zero, 0.62f, Palette.Stick)
        .Line(new Vector2(-0.62f, 0.18f), new Vector2(0.62f, 0.18f), 0.22f, Palette.Red)
        .Polygon(Palette.Red, new Vector2(0.55f, 0.22f), new Vector2(1.2f, 0.45f), new Vector2(1.1f, 0.05f))
        .Circle(new Vector2(-0.3f, 0.0f), 0.08f, Color.White);
}

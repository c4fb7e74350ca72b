/*
 * Boots the headless game in a throwaway profile folder and clears the stage, so archery tests can
 * place their own fighters, bows and arrows. The constructor starts the game first, because the
 * controller, manager and interface are then reached through static instances. A test usually
 * builds fighters with Fighter, arms them with Arm or fires loose arrows with Launch, and then
 * advances time with FixedSteps before checking positions and hits. Disposing the field ends the
 * game and deletes the folder.
 */
using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Timing;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Archery;

/// <summary>
/// The real game with a match set up by hand: a match director with its pool parent, a ground, and
/// fighters built on the shared rig's named parts (arms along local +x, mirrored by root scale −1).
/// </summary>
internal sealed class ArcheryField : IDisposable
{
    /// <summary>
    /// Fighter roots stand at this height, so a part's world height is this plus its offsets: the
    /// torso is at -12 + 3 = -9.
    /// </summary>
    public const float GroundY = -12f;
    /// <summary>
    /// A new Guid per field keeps tests that run side by side from sharing a profile.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-archery-" + Guid.NewGuid().ToString("N"));

    public ArcheryField(Mode mode = Mode.Endless, int seed = 1)
    {
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, Seed = seed });
        var gc = GameController.instance!;
        gc.stateGame = StateGame.RunningGame;
        gc.modePlay = mode;
        gc.isPlayTutorial = 1;
        gc.level = 10;
        // The scene's own director and ground stay; the practice duel leaves so the test's fighters are alone.
        Manager = Manager.instance!;
        Manager.GameObject.GetComponent<PracticeField>()!.Enabled = false;
        Manager.ClearField();
        // The interface opens on the main panel, which takes the touches; a match set up by hand closes it.
        Stickbow.Game.UI.UIManager.instance?.mainPanel?.SetActive(false);
        Stickbow.Game.UI.UIManager.instance?.bgMainPanel?.SetActive(false);
    }

    public HeadlessGame Game { get; }
    public GameRuntime Runtime => Game.Runtime;
    public Scene Scene => Runtime.Scenes.ActiveScene!;
    public Manager Manager { get; }
    /// <summary>
    /// Looked up on each use, whereas Manager is captured once in the constructor.
    /// </summary>
    public GameController Controller => GameController.instance!;
    public IReadOnlyList<BowData> Bows => Controller.bows;

    public void Dispose()
    {
        Game.Dispose();
        // The game is disposed first so that it is done with the folder. IOException also covers a
        // directory that does not exist, so neither that nor a locked file fails the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Runs short frames until exactly <paramref name="steps"/> more physics steps have run.</summary>
    public void FixedSteps(int steps)
    {
        // A frame of a quarter step can complete at most one physics step, so the loop cannot
        // overshoot. Asking for 20 steps takes about 80 frames, and zero or fewer runs none.
        var target = Runtime.Time.FixedStepCount + steps;
        while (Runtime.Time.FixedStepCount < target) Runtime.Step(GameTime.FixedStep / 4);
    }

    public T Fighter<T>(float x, bool facingRight, bool isPlayer, int id = 0) where T : StickMan, new()
    {
        var root = Scene.Create(typeof(T).Name);
        root.Transform.Position = new Vector2(x, GroundY);
        // Facing left is a mirror of the whole rig, so the parts below are laid out once, as if
        // facing right.
        root.Transform.LocalScale = new Vector2(facingRight ? 1 : -1, 1);
        var f = root.AddComponent<T>();
        f.ID = id;
        f.isPlayer = isPlayer;
        f.dirFire = facingRight ? DirectionFire.Right : DirectionFire.Left;
        f.hp = f.curHp = 10;
        f.canFire = true;
        f.audioSource = root.AddComponent<AudioSource>();
        var tag = isPlayer ? "Player" : "Enemy";
        var layer = isPlayer ? PhysicsLayers.PlayerBodies : PhysicsLayers.EnemyBodies;
        // Indexed by the numeric value of BodyPart_StickMan; a slot whose part is not created
        // stays null.
        var parts = new Rigidbody2D[12];

        GameObject Part(GameObject parent, string name, Vector2 at, Vector2 size, Vector2 offset)
        {
            var go = parent.CreateChild(name);
            go.Transform.LocalPosition = at;
            // The name decides what is built. One that the enum does not define gives a bare joint
            // with a position but no tag, collider or body, so arrows cannot hit it; the size and
            // offset passed for it are ignored.
            if (!Enum.TryParse<BodyPart_StickMan>(name, out var which)) return go;
            go.Tag = tag;
            go.Layer = layer;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.Offset = offset;
            var rb = go.AddComponent<Rigidbody2D>();
            // Frozen in position and rotation, so gravity and impacts cannot pull the rig apart;
            // parts move only through their transforms.
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
            go.AddComponent<BodyPart>().stickMan = f;
            parts[(int)which] = rb;
            return go;
        }

        var body = root.CreateChild("Body");
        root.CreateChild("Stand");
        var torso = Part(body, "Torso", new Vector2(0, 3f), new Vector2(0.4f, 1.6f), Vector2.Zero);
        var headParent = Part(torso, "HeadParent", new Vector2(0, 1.0f), default, default);
        // Offsets add up along the parents: 3 + 1 + 0.5 puts the head 4.5 above the root.
        var head = Part(headParent, "Head", new Vector2(0, 0.5f), new Vector2(0.9f, 0.9f), Vector2.Zero);
        var bowShoulder = Part(torso, "BowArmShoulder", new Vector2(0.1f, 0.6f), default, default);
        // The box is shifted by half its length, so it runs from the joint at 0 to the elbow at
        // 0.8, where the lower arm starts.
        var rUpper = Part(bowShoulder, "R_ArmUpper", Vector2.Zero, new Vector2(0.8f, 0.2f), new Vector2(0.4f, 0));
        var rLower = Part(rUpper, "R_ArmLower", new Vector2(0.8f, 0), new Vector2(0.8f, 0.2f), new Vector2(0.4f, 0));
        var hand = Part(rLower, "Hand", new Vector2(0.8f, 0), default, default);
        var bowParent = Part(hand, "BowParent", Vector2.Zero, default, default);
        var stringShoulder = Part(torso, "StringArmShoulder", new Vector2(-0.1f, 0.6f), default, default);
        var lUpper = Part(stringShoulder, "L_ArmUpper", Vector2.Zero, new Vector2(0.8f, 0.2f), new Vector2(0.4f, 0));
        var lLower = Part(lUpper, "L_ArmLower", new Vector2(0.8f, 0), new Vector2(0.8f, 0.2f), new Vector2(0.4f, 0));
        foreach (var side in new[] { "L", "R" })
        {
            // The hip is at 2.2 and each segment is 1.1 long, so the foot's origin ends at 2.2 -
            // 1.1 - 1.1 = 0, level with the root. Both legs share the same X.
            var upper = Part(body, side + "_LegUpper", new Vector2(0, 2.2f), new Vector2(0.2f, 1.1f), new Vector2(0, -0.55f));
            var lower = Part(upper, side + "_LegLower", new Vector2(0, -1.1f), new Vector2(0.2f, 1.1f), new Vector2(0, -0.55f));
            Part(lower, side + "_Foot", new Vector2(0, -1.1f), new Vector2(0.4f, 0.1f), Vector2.Zero);
        }

        // The component was added before its rig existed, so these references are filled in here.
        // No frame runs inside this method, so the fighter is complete before its first update.
        f.bodyPart = parts;
        f.headParent = headParent.Transform;
        f.armToBowParent = bowShoulder.Transform;
        f.armToBowUpperParent = rUpper.Transform;
        f.armToBowLowerParent = rLower.Transform;
        f.armToLineBowUpperParent = lUpper.Transform;
        f.armToLineBowLowerParent = lLower.Transform;
        f.bowParent = bowParent.Transform;
        f.r0 = 0.8f;
        _ = head;
        return f;
    }

    /// <summary>Puts the catalogue bow <paramref name="bowId"/> in the fighter's hand and starts it.</summary>
    public BowScript Arm(StickMan f, int bowId, float? damage = null)
    {
        // The fighter's own start-up (it may fire from then on) runs before the first frame: let it run now.
        Runtime.Step(0f);
        var template = new BowTemplate(Bows[bowId]);
        var go = template.Instantiate(Runtime, f.bowParent);
        var bow = go.GetComponent<BowScript>()!;
        // Fighter and bow are linked in both directions before OnStart runs, so it can already
        // reach its owner.
        bow.stickMan = f;
        f.bow = bow;
        // A damage of 0 still counts as given; only null takes the overload without an argument.
        if (damage is { } d) bow.OnStart(d);
        else bow.OnStart();
        return bow;
    }

    /// <summary>A loose arrow launched from <paramref name="at"/>.</summary>
    public Arrow Launch(Vector2 at, Vector2 velocity, OwnArrow owner = OwnArrow.Player, int id = 1, float damage = 3f, ArrowTemplate? template = null)
    {
        template ??= DefaultArrow;
        var go = Runtime.Pool.Spawn(template, null, at);
        var arrow = go.GetComponent<Arrow>()!;
        // OnPreStart comes before the owner and speeds are written, and OnStart after, so OnStart
        // sees them set. No frame has run on return, so a test can still change flags such as
        // isBombArrow.
        arrow.OnPreStart(id);
        arrow.ownArrow = owner;
        arrow.horizontalSpeed = velocity.X;
        arrow.verticalSpeed = velocity.Y;
        arrow.OnStart(damage, 0, 2f, 0);
        return arrow;
    }

    /// <summary>
    /// Built once per field, so launches without a template of their own share one pool key.
    /// </summary>
    public ArrowTemplate DefaultArrow => _arrow ??= new ArrowTemplate(Bows[0].Look);
    private ArrowTemplate? _arrow;

    /// <summary>Every arrow in flight now.</summary>
    public List<Arrow> FlyingArrows()
    {
        var found = new List<GameObject>();
        Runtime.FindAllWithTag("Arrow", found);
        // Arrows that are stuck keep their tag but have isFly off, so the filter drops them.
        return found.Select(g => g.GetComponent<Arrow>()!).Where(a => a.isFly).ToList();
    }
}

/*
 * Checks the body's change from held to released when a fighter dies, and what follows on the
 * field. While it lives, its parts are held and its hinges are off; a deadly GetHit releases the
 * parts and turns the hinges on at once. The remaining tests run time on: the doll must settle in
 * one piece, then leave, and a new practice target comes only when no match is running.
 */
using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class RagDollTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_living_fighter_is_held_still_with_its_hinges_off()
    {
        var target = _field.Target;
        _field.Game.RunSeconds(1f);
        Assert.Equal(RigidbodyState.Held, BodyParts.StateOf(target));
        Assert.Equal(12, target.bodyPart.Length);
        Assert.Equal("Torso", target.bodyPart[1].Name);
        Assert.All(Hinges(target), h => Assert.False(h.Enabled));
    }

    /// <summary>
    /// The places differ in side and height, so the fall is judged against where the fighter stood,
    /// not against one fixed ground level.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, -7.5f)]
    [InlineData(true, -10f, -7.5f)]
    [InlineData(false, 20f, -2.5f)]
    [InlineData(true, -20f, 2.5f)]
    [InlineData(false, 16f, -12f)]
    public void A_killed_fighter_falls_as_one_rag_doll_and_ends_lying_on_what_it_stood_on(bool facesRight, float x, float y)
    {
        var target = _field.Target;
        FighterSpawner.Place(target, new Vector2(x, y), facesRight);
        // Read after placing and before the blow, as the height the fallen torso is measured from.
        var standTop = target.Transform.Position.Y;
        target.GetHit(20f, "Head", null, null, 0f);

        Assert.Equal(RigidbodyState.Released, BodyParts.StateOf(target));
        var hinges = Hinges(target);
        // Twelve parts joined into one body without loops need eleven hinges.
        Assert.Equal(11, hinges.Count);
        Assert.All(hinges, h => Assert.True(h.Enabled && h.ConnectedBody != null));

        _field.Game.RunSeconds(2.4f);                         // still on the field: it leaves at 2.5 s

        foreach (var h in hinges)
        {
            // Both ends of the joint in world space; they coincide in an unstretched hinge, and up
            // to 0.15 of give is accepted.
            var onPart = h.Transform.TransformPoint(h.Anchor);
            var onParent = h.ConnectedBody!.Transform.TransformPoint(h.ConnectedAnchor);
            Assert.True(Vector2.Distance(onPart, onParent) < 0.15f, $"{h.Name} came apart by {Vector2.Distance(onPart, onParent)}");
        }
        var torso = target.bodyPart[1].Transform.Position;
        Assert.InRange(torso.Y, standTop - 0.2f, standTop + 1.2f);   // lying on its slab, not standing, not fallen through
        Assert.True(target.bodyPart[1].Velocity.Length() < 1f, $"the torso is still moving at {target.bodyPart[1].Velocity}");
    }

    /// <summary>
    /// Leaving can show as a new parent or as being inactive; either one counts as gone.
    /// </summary>
    private bool OnField(StickMan f) => f.Transform.Parent == _field.Manager.characterTF && f.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_fallen_archer_leaves_and_the_next_practice_target_steps_up()
    {
        var first = _field.Target;
        first.GetHit(20f, "Torso", null, null, 0f);
        _field.Game.RunSeconds(1f);
        Assert.True(OnField(first));

        _field.Game.RunUntil(() => !OnField(first), maxSeconds: 3f);
        // Gives the next target time to be set up after the fallen one has left.
        _field.Game.RunFrames(2);
        // Read again, since the target on the field has changed. The checks look at health and
        // place, not at whether it is a different object.
        var next = _field.Target;
        Assert.True(OnField(next));
        Assert.False(next.isDie);
        Assert.Equal(next.hp, next.curHp);
        Assert.True(next.Transform.Position.X > 0);
    }

    [Fact]
    public void No_practice_target_steps_up_while_a_match_runs()
    {
        _field.State.stateGame = Stickbow.Game.Core.StateGame.RunningGame;
        _field.Target.GetHit(20f, "Torso", null, null, 0f);
        // Longer than the 2.5 s a fallen archer stays, so a replacement would have had time to
        // appear.
        _field.Game.RunSeconds(4f);
        Assert.Empty(_field.Fighters<EnemyController>());
    }

    private static List<HingeJoint2D> Hinges(StickMan f)
    {
        var list = new List<HingeJoint2D>();
        f.GameObject.GetComponentsInChildren(list);
        return list;
    }
}

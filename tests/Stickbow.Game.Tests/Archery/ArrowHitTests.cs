/*
 * Fires real arrows at fighters, helmets, shields, ground and floating items, and checks whether
 * they stick, hurt, explode, vanish or fly on. Nearly each test follows one path: build an
 * ArcheryField, place the target, launch a gravity-free arrow, run physics steps, then read the
 * result. Sticking shows as isFly off with the arrow parented to what it hit, while going back to
 * the pool shows as an inactive object. Damage is read from the lists that TestFighter keeps, Hits
 * for arrows and Bombs for blasts. Flags on an arrow or fighter must be set before the steps run.
 */
using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Tests.Archery;

public sealed class ArrowHitTests
{
    private const float TorsoY = ArcheryField.GroundY + 3f;
    /// <summary>
    /// The head's height in the rig ArcheryField builds: torso 3, neck joint 1 and head 0.5 above
    /// it.
    /// </summary>
    private const float HeadY = ArcheryField.GroundY + 4.5f;

    /// <summary>
    /// Without gravity a level shot stays at its launch height, so the height alone picks the part
    /// that is hit. Each call makes a new template.
    /// </summary>
    private static ArrowTemplate Straight(ArcheryField field) => new(field.Bows[0].Look) { Gravity = 0 };

    public enum Outcome { Sticks, SticksAndHurts, FliesOn }

    /// <summary>
    /// The rows pin down three rules. A jumping target lets the arrow through, and a dead one holds
    /// it without taking damage. A player's arrow in a player's body sticks harmlessly in Endless
    /// but hurts in PvP, while an enemy's arrow passes through an enemy.
    /// </summary>
    [Theory]
    // target side, arrow owner, mode, jumping, dead, aimed at the head -> outcome
    [InlineData(false, OwnArrow.Player, Mode.Endless, false, false, false, Outcome.SticksAndHurts)]
    [InlineData(false, OwnArrow.Player, Mode.Endless, false, false, true, Outcome.SticksAndHurts)]
    [InlineData(false, OwnArrow.Enemy, Mode.Endless, false, false, false, Outcome.FliesOn)]
    [InlineData(false, OwnArrow.Player, Mode.Endless, true, false, false, Outcome.FliesOn)]
    [InlineData(false, OwnArrow.Player, Mode.Endless, false, true, false, Outcome.Sticks)]
    [InlineData(true, OwnArrow.Enemy, Mode.Endless, false, false, false, Outcome.SticksAndHurts)]
    [InlineData(true, OwnArrow.Enemy, Mode.Endless, false, true, false, Outcome.Sticks)]
    [InlineData(true, OwnArrow.Enemy, Mode.Endless, true, false, false, Outcome.FliesOn)]
    [InlineData(true, OwnArrow.Player, Mode.Endless, false, false, false, Outcome.Sticks)]
    [InlineData(true, OwnArrow.Player, Mode.PvP, false, false, true, Outcome.SticksAndHurts)]
    public void Body_hits_depend_on_the_part_s_side_and_the_arrow_s_owner(
        bool targetIsPlayer, OwnArrow owner, Mode mode, bool jumping, bool dead, bool atHead, Outcome outcome)
    {
        using var field = new ArcheryField(mode);
        // The target's id 2 differs from the arrow's id 1, so the arrow is never treated as the
        // target's own.
        var target = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: targetIsPlayer, id: 2);
        target.isJump = jumping;
        target.isDie = dead;
        var arrow = field.Launch(new Vector2(-5, atHead ? HeadY : TorsoY), new Vector2(30, 0), owner, id: 1, damage: 3, template: Straight(field));

        field.FixedSteps(20);

        var part = atHead ? "Head" : "Torso";
        if (outcome == Outcome.FliesOn)
        {
            Assert.True(arrow.isFly);
            Assert.Null(arrow.Transform.Parent);
        }
        else
        {
            Assert.False(arrow.isFly);
            // Exactly one contact is counted, although the arrow stops inside a rig with several
            // colliders close together.
            Assert.Equal(1, arrow.countCollider);
            Assert.Equal(part, arrow.Transform.Parent?.GameObject.Name);
        }
        // The tuple holds damage and part name, so a hit on the wrong part fails as surely as a
        // missing one. Sticks and FliesOn both expect an empty list.
        Assert.Equal(outcome == Outcome.SticksAndHurts ? new[] { (3f, part) } : Array.Empty<(float, string)>(), target.Hits);
    }

    [Fact]
    public void A_stuck_arrow_rides_with_the_limb_and_is_drawn_behind_it()
    {
        using var field = new ArcheryField();
        var target = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: false);
        var arrow = field.Launch(new Vector2(-5, TorsoY), new Vector2(30, 0), template: Straight(field));
        field.FixedSteps(20);
        var before = arrow.Transform.Position;

        // Only the root moves and no step runs afterwards, so the arrow can follow only by being a
        // child of the limb.
        target.Transform.Position += new Vector2(2, 1);

        Assert.Equal(before + new Vector2(2, 1), arrow.Transform.Position);
        var head = arrow.Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.ShapeRenderer>()!;
        // Both a lower layer than flying arrows and a negative order within it are required for
        // the arrow to appear behind the limb.
        Assert.True(head.SortingLayer < Stickbow.Game.Art.SortingLayers.Arrows && head.SortingOrder < 0);
    }

    [Fact]
    public void A_helmet_absorbs_its_count_of_arrows_then_flies_off_with_the_next()
    {
        using var field = new ArcheryField();
        var wearer = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: false);
        var head = wearer.bodyPart[(int)BodyPart_StickMan.Head].Transform;
        var helmetObject = head.GameObject.CreateChild("Helmet");
        helmetObject.Tag = "Helmet";
        // Clear of the head by more than one step of flight, so the helmet is always met first.
        helmetObject.Transform.Position = head.Position - new Vector2(1.4f, 0);
        helmetObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1.2f);
        helmetObject.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
        var helmet = helmetObject.AddComponent<Helmet>();
        helmet.stickMan = wearer;
        helmet.countBlockArrow = 2;

        // An enemy's arrow at an enemy's helmet must not lodge in it, and must not use up the
        // count of 2 checked next.
        var ownSide = field.Launch(new Vector2(-5, HeadY), new Vector2(30, 0), OwnArrow.Enemy, template: Straight(field));
        field.FixedSteps(20);
        Assert.NotEqual(helmetObject.Transform, ownSide.Transform.Parent);

        for (var i = 0; i < 3; i++)
        {
            var arrow = field.Launch(new Vector2(-5, HeadY), new Vector2(30, 0), template: Straight(field));
            field.FixedSteps(20);
            Assert.Equal(helmetObject.Transform, arrow.Transform.Parent);
            // Arrows 0 and 1 leave the helmet on the head. Arrow 2 still sticks in it, but the
            // helmet is moved from the head to the fighter's root.
            Assert.Equal(i < 2 ? head : wearer.Transform, helmetObject.Transform.Parent);
        }
        Assert.Empty(wearer.Hits);
    }

    [Fact]
    public void A_bomb_arrow_that_sticks_in_a_helmet_explodes()
    {
        using var field = new ArcheryField();
        // The manager supplies the explosion effect, so it is set before an arrow lands; the
        // assertion on effectExplosion depends on it.
        field.Manager.effectExplosionArrow = EffectTemplates.ExplosionArrow();
        var wearer = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: false);
        var head = wearer.bodyPart[(int)BodyPart_StickMan.Head].Transform;
        var helmetObject = head.GameObject.CreateChild("Helmet");
        helmetObject.Tag = "Helmet";
        helmetObject.Transform.Position = head.Position - new Vector2(1.4f, 0);
        helmetObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1.2f);
        helmetObject.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
        helmetObject.AddComponent<Helmet>().stickMan = wearer;

        var arrow = field.Launch(new Vector2(-5, HeadY), new Vector2(30, 0), template: Straight(field));
        // Launch runs no frame, so the flag is in place well before the arrow reaches the helmet.
        arrow.isBombArrow = true;
        field.FixedSteps(20);

        Assert.Equal(helmetObject.Transform, arrow.Transform.Parent);
        Assert.NotNull(arrow.effectExplosion);
        Assert.Contains("arrowExplosion", field.Game.Audio.Played);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void A_shield_ignores_its_owner_s_arrows_and_destroys_any_other(int arrowId, bool ignored)
    {
        using var field = new ArcheryField();
        var owner = field.Fighter<TestFighter>(0, facingRight: false, isPlayer: false, id: 1);
        var shieldObject = field.Scene.Create("Shield");
        shieldObject.Tag = "Shield";
        shieldObject.Transform.Position = new Vector2(0, TorsoY);
        // Centred on the torso, the circle reaches out to x -2.5, so an arrow coming from -5 meets
        // the shield before the body.
        shieldObject.AddComponent<CircleCollider2D>().Radius = 2.5f;
        shieldObject.AddComponent<Shield>().stickMan = owner;

        var arrow = field.Launch(new Vector2(-5, TorsoY), new Vector2(30, 0), OwnArrow.Player, id: arrowId, template: Straight(field));
        field.FixedSteps(20);

        // Id 1 matches the owner: the arrow passes the shield, sticks in the body and stays
        // active, with one hit. Id 7 goes back to the pool at the shield and the owner has no hit.
        Assert.Equal(ignored, arrow.GameObject.ActiveSelf);
        Assert.Equal(ignored ? 1 : 0, owner.Hits.Count);
    }

    [Fact]
    public void A_bomb_arrow_in_the_ground_blasts_one_fighter_within_four_units()
    {
        using var field = new ArcheryField();
        field.Manager.effectExplosionArrow = EffectTemplates.ExplosionArrow();
        // The arrow comes down at x 5, so this fighter is 2 units away along the ground and the
        // other is 15.
        var near = field.Fighter<TestFighter>(7, facingRight: false, isPlayer: false);
        var far = field.Fighter<TestFighter>(20, facingRight: false, isPlayer: false);
        var arrow = field.Launch(new Vector2(5, ArcheryField.GroundY + 2), new Vector2(0, -30), damage: 4, template: Straight(field));
        arrow.isBombArrow = true;

        field.FixedSteps(10);

        Assert.Equal("Ground", arrow.Transform.Parent?.GameObject.Name);
        // The blast hands over the arrow's own damage of 4, once.
        Assert.Equal(new[] { 4f }, near.Bombs);
        Assert.Empty(far.Bombs);
        Assert.NotNull(arrow.effectExplosion);
    }

    [Fact]
    public void A_bomb_with_nobody_near_explodes_harmlessly_and_spares_the_dead()
    {
        using var field = new ArcheryField();
        field.Manager.effectExplosionArrow = EffectTemplates.ExplosionArrow();
        var dead = field.Fighter<TestFighter>(7, facingRight: false, isPlayer: false);
        dead.isDie = true;
        // This one lands 22 units from the only fighter, so it shows that the explosion effect
        // appears even with nobody to hurt. The other lands 1 unit from the dead fighter, who must
        // be skipped despite being in reach.
        var alone = field.Launch(new Vector2(-15, ArcheryField.GroundY + 2), new Vector2(0, -30), template: Straight(field));
        alone.isBombArrow = true;
        var nextToDead = field.Launch(new Vector2(6, ArcheryField.GroundY + 2), new Vector2(0, -30), template: Straight(field));
        nextToDead.isBombArrow = true;

        field.FixedSteps(10);

        Assert.NotNull(alone.effectExplosion);
        Assert.Empty(dead.Bombs);
    }

    [Fact]
    public void A_stuck_arrow_leaves_once_its_time_on_the_field_passes_the_reset_time()
    {
        using var field = new ArcheryField();
        var template = new ArrowTemplate(field.Bows[0].Look) { Gravity = 0, TimeReset = 0.5f };
        // Stepping one at a time until the first contact makes the wait below start at the moment
        // of sticking, whatever the flight took.
        var arrow = field.Launch(new Vector2(0, ArcheryField.GroundY + 1), new Vector2(0, -30), template: template);
        while (arrow.countCollider == 0) field.FixedSteps(1);

        // Checks both sides of the 0.5 limit: the arrow is still there after 24 steps and gone
        // after 27.
        field.FixedSteps(24);
        Assert.True(arrow.GameObject.ActiveSelf);
        field.FixedSteps(3);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_recycled_arrow_comes_back_clean_and_drawn_in_front()
    {
        using var field = new ArcheryField();
        var template = new ArrowTemplate(field.Bows[0].Look) { Gravity = 0, TimeReset = 0.1f };
        var first = field.Launch(new Vector2(0, ArcheryField.GroundY + 1), new Vector2(0, -30), template: template);
        // Long enough for the short drop plus the 0.1 reset time, so the arrow is back in the pool
        // before the next launch.
        field.FixedSteps(20);
        Assert.False(first.GameObject.ActiveSelf);

        // Passing the same template is what lets the pool hand back the same object. Sticking had
        // changed its parent, count and drawing layer, so those must be restored.
        var again = field.Launch(new Vector2(0, 0), new Vector2(10, 0), template: template);

        Assert.Same(first, again);
        Assert.Equal(0, again.countCollider);
        Assert.False(again.isReset);
        var head = again.Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.ShapeRenderer>()!;
        Assert.Equal(Stickbow.Game.Art.SortingLayers.Arrows, head.SortingLayer);
    }

    [Fact]
    public void An_arrow_leaves_its_own_archer_freely_but_sticks_in_him_when_it_comes_back()
    {
        using var field = new ArcheryField();
        var archer = field.Fighter<TestFighter>(0, facingRight: true, isPlayer: true, id: 1);
        // Launched from inside the archer's own torso with his id: overlapping him at the start
        // must not count as a hit.
        var leaving = field.Launch(new Vector2(0, TorsoY), new Vector2(30, 0), OwnArrow.Player, id: 1, template: Straight(field));
        // The same id coming from behind at x -6 does stick, but as a player's arrow in a player's
        // body in Endless it does no damage.
        var returning = field.Launch(new Vector2(-6, TorsoY), new Vector2(30, 0), OwnArrow.Player, id: 1, template: Straight(field));

        field.FixedSteps(20);

        Assert.True(leaving.isFly);
        Assert.Equal("Torso", returning.Transform.Parent?.GameObject.Name);
        Assert.Empty(archer.Hits);
    }

    /// <summary>
    /// Of these tags only Gift takes an arrow, and only a player's; the Untagged row shows that a
    /// plain collider does not stop one.
    /// </summary>
    [Theory]
    [InlineData("Gift", OwnArrow.Player, false)]
    [InlineData("Gift", OwnArrow.Enemy, true)]
    [InlineData("hp", OwnArrow.Player, true)]
    [InlineData("CheckTeleport", OwnArrow.Player, true)]
    [InlineData("Untagged", OwnArrow.Player, true)]
    public void Items_in_the_air_take_the_player_s_arrows_or_let_them_fly_on(string tag, OwnArrow owner, bool fliesOn)
    {
        using var field = new ArcheryField();
        var item = field.Scene.Create("Item");
        item.Tag = tag;
        item.Transform.Position = new Vector2(0, 0);
        item.AddComponent<CircleCollider2D>().Radius = 1f;

        var arrow = field.Launch(new Vector2(-5, 0), new Vector2(30, 0), owner, template: Straight(field));
        field.FixedSteps(20);

        Assert.Equal(fliesOn, arrow.isFly);
        Assert.Equal(fliesOn, arrow.GameObject.ActiveSelf);
        // Holds in both outcomes: a taken arrow goes back to the pool instead of sticking to the
        // item.
        Assert.Null(arrow.Transform.Parent);
    }
}

/*
 * Drives the bow with simulated pointer events and checks when a drag starts, draws, shoots or is
 * ignored. Most tests build a field, arm one or two players through Player, feed Pointer.Down,
 * Move and Up with world points converted to screen coordinates, and run frames so the game can
 * react before anything is asserted. The results are read from the controller's isClick, the bow's
 * state and the field's flying arrows. The last test plays in a started campaign level instead and
 * samples the bow shaft's rotation frame by frame after a shot.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Archery;

public sealed class PlayerInputTests
{
    /// <summary>
    /// The side decides the facing: a negative x faces right, while zero and above face left, so
    /// players at -15 and 15 look at each other.
    /// </summary>
    private static PlayerController Player(ArcheryField field, float x, int id)
    {
        var p = field.Fighter<PlayerController>(x, facingRight: x < 0, isPlayer: true, id: id);
        field.Arm(p, 0);
        return p;
    }

    [Fact]
    public void Dragging_anywhere_and_letting_go_shoots_an_arrow_toward_the_enemy()
    {
        using var field = new ArcheryField();
        var player = Player(field, -15, 1);
        field.Manager.player1 = player;
        var game = field.Game;
        var start = new Vector2(5, 2);

        game.Pointer.Down(game.WorldToScreen(start));
        game.RunFrames(1);
        Assert.True(player.isClick);
        Assert.True(player.bow!.drawingBow);
        // The start point went from world to screen coordinates before the bow stored it in world
        // units, so the comparison allows a small tolerance.
        Assert.Equal(start.X, player.bow.startPos.X, 0.05f);
        // The pull goes left and down, from (5, 2) to (2.5, 0.5). The arrow must leave the
        // opposite way, which is why both speeds are expected to be positive after the release.
        game.Pointer.Move(game.WorldToScreen(start + new Vector2(-2.5f, -1.5f)));
        game.RunFrames(3);
        // While the player aims, something in the pool is active but no arrow flies yet; after the
        // shot the same pool must have no active child left.
        Assert.Contains(field.Manager.poolTF!.Children, c => c.GameObject.ActiveSelf);
        Assert.Empty(field.FlyingArrows());
        game.Pointer.Up(game.WorldToScreen(start + new Vector2(-2.5f, -1.5f)));
        game.RunFrames(1);

        var arrow = Assert.Single(field.FlyingArrows());
        Assert.True(arrow.horizontalSpeed > 0 && arrow.verticalSpeed > 0);
        Assert.Equal(1, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.False(player.isClick);
        var x0 = arrow.Transform.Position.X;
        game.RunFrames(20);
        Assert.True(arrow.Transform.Position.X > x0 + 5);
        Assert.DoesNotContain(field.Manager.poolTF!.Children, c => c.GameObject.ActiveSelf);
        Assert.NotNull(player.bow.currentArrow);
    }

    [Fact]
    public void A_tap_shoots_nothing_and_the_next_drag_starts_afresh()
    {
        using var field = new ArcheryField();
        var player = Player(field, -15, 1);
        var game = field.Game;
        var at = game.WorldToScreen(new Vector2(0, 0));

        // Press and release share one point, so the pull has zero length and must not count as a
        // shot.
        game.Pointer.Down(at);
        game.RunFrames(2);
        game.Pointer.Up(at);
        game.RunFrames(2);

        Assert.Empty(field.FlyingArrows());
        Assert.True(player.bow!.isInitial);
        // The new press must replace the start point left by the tap at (0, 0); a stale one would
        // give 0 instead of 3.
        game.Pointer.Down(game.WorldToScreen(new Vector2(3, 3)));
        game.RunFrames(1);
        Assert.Equal(3f, player.bow.startPos.X, 0.05f);
    }

    [Fact]
    public void Nothing_is_drawn_while_no_match_runs()
    {
        using var field = new ArcheryField();
        var player = Player(field, -15, 1);
        // The state is changed only after the player is armed, so the ready bow is the same as in
        // the other tests and only the match state can stop the drag.
        field.Controller.stateGame = StateGame.StartGame;

        field.Game.Pointer.Down(field.Game.WorldToScreen(Vector2.Zero));
        field.Game.RunFrames(2);

        Assert.False(player.isClick);
        Assert.False(player.bow!.drawingBow);
    }

    /// <summary>
    /// The border at x = 0 belongs to the right half: -0.01 goes to player 1 and 0 to player 2.
    /// Exactly one of the two may react to a press.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, true)]
    [InlineData(0f, false)]
    [InlineData(10f, false)]
    [InlineData(-20f, true)]
    public void In_a_two_player_match_a_drag_belongs_to_the_half_where_it_began(float worldX, bool left)
    {
        using var field = new ArcheryField(Mode.PvP);
        var p1 = Player(field, -15, 1);
        var p2 = Player(field, 15, 2);

        field.Game.Pointer.Down(field.Game.WorldToScreen(new Vector2(worldX, 0)));
        field.Game.RunFrames(1);

        Assert.Equal(left, p1.isClick);
        Assert.Equal(!left, p2.isClick);
    }

    [Fact]
    public void Two_players_draw_and_shoot_at_the_same_time_with_one_finger_each()
    {
        using var field = new ArcheryField(Mode.PvP);
        var p1 = Player(field, -15, 1);
        var p2 = Player(field, 15, 2);
        var game = field.Game;

        game.Pointer.Down(game.WorldToScreen(new Vector2(-5, 0)), finger: 1);
        game.RunFrames(1);
        // The second finger goes down a frame after the first, so this drag begins while another
        // is already held.
        game.Pointer.Down(game.WorldToScreen(new Vector2(5, 0)), finger: 2);
        game.RunFrames(1);
        game.Pointer.Move(game.WorldToScreen(new Vector2(-8, -2)), finger: 1);
        game.Pointer.Move(game.WorldToScreen(new Vector2(8, -2)), finger: 2);
        game.RunFrames(2);
        Assert.True(p1.bow!.drawingBow && p2.bow!.drawingBow);

        // The right player lets go first. The only arrow in flight must be theirs, flying left,
        // and the left player's draw must survive the other finger's release.
        game.Pointer.Up(game.WorldToScreen(new Vector2(8, -2)), finger: 2);
        game.RunFrames(1);
        var right = Assert.Single(field.FlyingArrows());
        Assert.True(right.horizontalSpeed < 0);
        Assert.True(p1.bow.drawingBow);

        game.Pointer.Up(game.WorldToScreen(new Vector2(-8, -2)), finger: 1);
        game.RunFrames(1);
        Assert.Equal(2, field.FlyingArrows().Count);
        Assert.Contains(field.FlyingArrows(), a => a.horizontalSpeed > 0);
    }

    [Fact]
    public void After_a_shot_the_bow_settles_into_its_resting_pose_without_a_flick()
    {
        using var c = Stickbow.Game.Tests.Campaign.CampaignGame.Start(level: 1);
        c.StartLevel(new Stickbow.Game.Tests.Campaign.RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.Game.RunFrames(10);
        var player = c.Manager.player1!;
        var bow = player.bow!;
        var game = c.Game;
        var start = game.WorldToScreen(player.Transform.Position + new Vector2(8, 4));
        game.Pointer.Down(start);
        game.RunFrames(1);
        // This offset is added to a point already in screen coordinates, unlike the world offsets
        // of the tests above.
        game.Pointer.Move(start + new Vector2(-120, 60));
        game.RunFrames(5);
        // Remembered before the release, so the loop below can tell the newly nocked arrow from
        // the one just shot.
        var nocked = bow.currentArrow;
        game.Pointer.Up(start + new Vector2(-120, 60));

        var rest = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            game.RunFrames(1);
            // Rotation is sampled only once a different arrow sits on the bow; frames during the
            // release or with no arrow would mix the shot's own movement into the resting pose.
            if (bow.currentArrow != nocked && bow.currentArrow != null) rest.Add(bow.BowShaft!.LocalRotation);
        }

        // Without samples the checks below would throw on an empty list instead of reporting that
        // the bow was never re-armed.
        Assert.NotEmpty(rest);
        // The resting bow hangs low, as the breathing that follows holds it, from the very first frame.
        Assert.True(rest[0] < 0, $"re-armed at {rest[0]} degrees");
        // Each sample is paired with the next one, so rotations of -30, -28 and -29 give jumps of
        // 2 and 1.
        var jumps = rest.Zip(rest.Skip(1), (a, b) => MathF.Abs(b - a)).ToList();
        Assert.True(jumps.Max() < 5f, $"largest jump {jumps.Max()} degrees");
    }
}

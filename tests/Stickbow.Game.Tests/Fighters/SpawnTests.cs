/*
 * Checks how fighters are set up when the game scene opens and when Manager.SpawnStickManPlayer
 * brings a player in: side, facing, bow, health, shield and stand. xUnit builds a new instance of
 * the class for each test case, so each case starts from its own game in _field and Dispose closes
 * it. The opening duel is read as it stands, while the spawn tests call the manager and then look
 * up player1 or player2.
 */
using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class SpawnTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void The_game_scene_opens_on_a_duel_player_1_left_facing_right_and_a_target_right_facing_left()
    {
        var player = _field.Player;
        var target = _field.Target;
        Assert.Equal((1, true, DirectionFire.Right), (player.ID, player.isPlayer, player.dirFire));
        Assert.Equal(new Vector2(-19f, -7.5f), player.Transform.Position);     // the template's place before the tutorial
        Assert.Equal(DirectionFire.Left, target.dirFire);
        // Facing left is done by mirroring the x scale, so facing and scale have to agree.
        Assert.Equal(-1f, target.Transform.LocalScale.X);
        Assert.True(target.Transform.Position.X > 0);
        Assert.Equal(2, _field.Fighters<StickMan>().Count());
        Assert.NotNull(player.bow);
        Assert.Same(player, player.bow!.stickMan);
        // The bow hangs from the bow arm's shoulder, inside the fighter, and leaves with it.
        Assert.Same(player.armToBowParent!.Parent, player.bow.Transform.Parent);
        Assert.Equal(player.hp, player.curHp);
        Assert.Equal(1f, player.healthBar!.FillAmount);
        Assert.Equal(_field.State.music == 1, player.audioSource!.Enabled);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    public void Control_decides_which_side_each_player_stands_on(int control, bool isPlayer1, bool mirrored)
    {
        // Control, tutorial flag and mode are written before the spawn, because the spawn is what
        // has to act on them.
        var state = _field.State;
        state.control = control;
        state.isPlayTutorial = 1;
        state.modePlay = isPlayer1 ? Mode.Endless : Mode.PvP;

        _field.Manager.SpawnStickManPlayer(isPlayer1, false, true);

        var p = isPlayer1 ? _field.Manager.player1! : _field.Manager.player2!;
        Assert.Equal(isPlayer1 ? 1 : 2, p.ID);
        Assert.Equal(mirrored ? DirectionFire.Left : DirectionFire.Right, p.dirFire);
        Assert.Equal(mirrored ? -1f : 1f, p.Transform.LocalScale.X);
        var x = p.Transform.Position.X;
        // The limits describe the unmirrored side, so a mirrored fighter's x is negated first: a
        // limit range of -20 to -10 would admit a mirrored x from 10 to 20.
        Assert.InRange(mirrored ? -x : x, p.minXAndMinY.X, p.maxXAndMaxY.X);
        Assert.InRange(p.Transform.Position.Y, p.minXAndMinY.Y, isPlayer1 ? FighterSpawner.PlayerTopY : p.maxXAndMaxY.Y);
        Assert.True(p.isShield);
        // The two samples straddle the shield's end: 4.9 s and 5.1 s for player 1, 1.9 s and 2.1 s
        // for player 2.
        _field.Game.RunSeconds(isPlayer1 ? 4.9f : 1.9f);
        Assert.True(p.isShield);
        _field.Game.RunSeconds(0.2f);
        Assert.False(p.isShield);                               // player 1 gets 5 s of shield, player 2 gets 2 s
    }

    [Fact]
    public void A_moving_player_carries_its_stand_with_it()
    {
        _field.Manager.SpawnStickManPlayer(true, true, false);
        var p = _field.Manager.player1!;
        Assert.True(p.isMove);
        Assert.Equal("Stand", p.BodyRoot.Find("Stand")?.GameObject.Name);
        // An extra object hung directly on the fighter's own transform would raise this count.
        Assert.Equal(1, p.Transform.ChildCount);
    }
}

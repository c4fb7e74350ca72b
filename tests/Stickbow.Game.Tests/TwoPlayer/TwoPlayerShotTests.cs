/*
 * Checks that two players sharing one machine can aim and shoot without taking each other's input.
 * StartMatch goes round the menus by starting the mode on the manager and setting the running
 * state itself. The tests then set keys or the pointer, step a frame so the game reads them, and
 * look at the fighters' flags or at the arrows in flight.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Tests.Fighters;

namespace Stickbow.Game.Tests.TwoPlayer;

public sealed class TwoPlayerShotTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    private void StartMatch()
    {
        _field.Manager.OnStartGameMode2Player();
        _field.State.stateGame = StateGame.RunningGame;
        _field.Game.RunFrames(2);
    }

    [Fact]
    public void The_keyboard_player_and_the_mouse_player_shoot_in_the_same_frame()
    {
        StartMatch();
        var game = _field.Game;
        var left = _field.Manager.player1!;
        var right = _field.Manager.player2!;
        Assert.True(left.Transform.Position.X < 0 && right.Transform.Position.X > 0);

        var mouseStart = new Vector2(1000, 400);                  // on the right half
        game.Input.SetKey(Key.Space, true);
        // Key and pointer both go down before the next frame, so the two draws begin together.
        game.Pointer.Down(mouseStart);
        game.RunFrames(1);
        game.Input.SetKey(Key.W, true);                          // raise the aim a little while drawing
        // The right player's drag changes while W raises the left player's aim, so the two inputs
        // overlap for ten frames.
        game.Pointer.Move(mouseStart + new Vector2(60, -40));
        game.RunFrames(10);
        game.Input.SetKey(Key.W, false);
        Assert.True(left.bow!.drawingBow && right.bow!.drawingBow);

        // Both releases also fall before a single frame, so both arrows must leave in it.
        game.Input.SetKey(Key.Space, false);
        game.Pointer.Up(mouseStart + new Vector2(60, -40));
        game.RunFrames(1);

        var flying = Flying();
        Assert.Contains(flying, a => a.ID == 1 && a.horizontalSpeed > 0);   // the left player shoots right
        Assert.Contains(flying, a => a.ID == 2 && a.horizontalSpeed < 0);
    }

    [Fact]
    public void A_finger_belongs_to_the_half_it_went_down_on()
    {
        StartMatch();
        var game = _field.Game;
        var left = _field.Manager.player1!;
        var right = _field.Manager.player2!;
        // The screen column of the world's centre divides the halves. One pixel to its left
        // belongs to the left player, and the column itself to the right player.
        var split = game.WorldToScreen(Vector2.Zero).X;

        game.Pointer.Down(new Vector2(split - 1, 400));
        game.RunFrames(1);
        Assert.True(left.isClick);
        Assert.False(right.isClick);
        // The first touch must be lifted and a frame run, or the left player would still count as
        // pressed in the second half.
        game.Pointer.Up(new Vector2(split - 1, 400));
        game.RunFrames(1);

        game.Pointer.Down(game.WorldToScreen(new Vector2(0, 0)));
        game.RunFrames(1);
        Assert.True(right.isClick);
        Assert.False(left.isClick);
    }

    /// <summary>
    /// Finds objects by tag and keeps those whose Arrow is marked as flying; a tagged object
    /// without that component is skipped.
    /// </summary>
    private List<Arrow> Flying()
    {
        var arrows = new List<Arrow>();
        var tagged = new List<Stickbow.Engine.Core.GameObject>();
        _field.Game.Runtime.FindAllWithTag("Arrow", tagged);
        foreach (var go in tagged)
            if (go.GetComponent<Arrow>() is { isFly: true } a) arrows.Add(a);
        return arrows;
    }
}

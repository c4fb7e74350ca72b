/*
 * Plays a running practice match through the simulated pointer and follows each shot from the drag
 * on screen to lost hit points, the fall of the target and gold in the profile. The constructor
 * puts the field game into a started match, which the test needs before it can shoot. The test
 * then fires up to twelve aimed shots, and Shoot turns a world-space aim into pointer events and
 * hands back the arrow in flight.
 */
using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Tests.Fighters;

namespace Stickbow.Game.Tests.Play;

/// <summary>A player at the practice duel, shooting with the mouse the way a person does.</summary>
public sealed class PracticeDuelTests : IDisposable
{
    private readonly FieldGame _field = new();

    public PracticeDuelTests()
    {
        _field.State.stateGame = StateGame.RunningGame;   // as when a match has started
        _field.State.isPlayTutorial = 1;
        _field.Game.RunFrames(1);                         // the menus make way once a match runs
    }

    public void Dispose() => _field.Dispose();

    [Fact]
    public void Head_shots_through_the_mouse_bring_the_target_down_and_its_coins_reach_the_gold()
    {
        var game = _field.Game;
        var player = _field.Player;
        var target = _field.Target;
        var goldBefore = game.Prefs.GetObscuredInt("Gold", 0);
        var hitsOnHead = 0;

        for (var shot = 0; shot < 12 && !target.isDie; shot++)
        {
            // Shoot needs an arrow on the bow, so both conditions must hold before the next press;
            // reloading takes game time.
            game.RunUntil(() => player.canFire && player.bow!.currentArrow != null, maxSeconds: 3f);
            var hpBefore = target.curHp;
            var arrow = Shoot(player.bow!, target.bodyPart[(int)BodyPart_StickMan.Head].Transform.Position);
            game.RunUntil(() => !arrow.isFly, maxSeconds: 4f);
            // An arrow that stops anywhere but under the head merely uses up one of the twelve
            // tries, so the damage check covers real head hits alone.
            if (arrow.Transform.Parent?.GameObject.Name == "Head")
            {
                hitsOnHead++;
                // A head hit costs twice the bow's damage, while the floating text shows twenty
                // times it: a damage of 1.5 takes 3 hit points and shows "-30".
                Assert.Equal(hpBefore - 2 * player.bow!.damage, target.curHp, 1e-3f);
                Assert.Contains(_field.ShownTexts(), t => t == "-" + MathF.Round(20 * player.bow.damage));
            }
        }

        Assert.True(hitsOnHead >= 1, "no arrow found the head");
        Assert.True(target.isDie, $"the target still stands with {target.curHp} hit points");
        game.RunSeconds(0.3f);
        Assert.True(target.bow!.isRelease, "the fallen archer keeps its bow");
        game.RunSeconds(6f);
        Assert.True(game.Prefs.GetObscuredInt("Gold", 0) > goldBefore, "no coin reached the gold counter");
    }

    /// <summary>Presses, drags until the arrow sits where the shot leaves from, and lets go.</summary>
    private Arrow Shoot(BowScript bow, Vector2 target)
    {
        var game = _field.Game;
        var start = new Vector2(640, 420);
        var startWorld = game.ScreenToWorld(start);
        var drag = new Vector2(-0.8f, -0.4f);
        game.Pointer.Down(start);
        game.RunFrames(1);
        // Moving the pointer also moves the nocked arrow, and the drag needed depends on where
        // that arrow sits. Each pass therefore applies the last drag, steps a frame and solves
        // again from the new position; the move after the loop applies the third answer.
        for (var pass = 0; pass < 3; pass++)
        {
            game.Pointer.Move(game.WorldToScreen(startWorld + drag));
            game.RunFrames(1);
            var nocked = bow.currentArrow!;
            drag = AimFinder.DragToHit(bow, nocked.Transform.Position, target, nocked.GetComponent<Arrow>()!.gravity);
        }
        game.Pointer.Move(game.WorldToScreen(startWorld + drag));
        game.RunFrames(1);
        // Taken before the release, because the caller goes on watching this arrow after it has
        // left the bow.
        var arrow = bow.currentArrow!.GetComponent<Arrow>()!;
        game.Pointer.Up(game.WorldToScreen(startWorld + drag));
        game.RunFrames(1);
        Assert.True(arrow.isFly, "letting go did not shoot");
        return arrow;
    }
}

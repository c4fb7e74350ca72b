using Stickbow.Engine.Input;
using Stickbow.Engine.Timing;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Fighters.Aiming;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Play;

/// <summary>
/// Plays player 1 with keys alone, as a person at the keyboard would: it looks where the nearest enemy
/// is (the shot the game's own pilot would take), holds the raise/lower and draw keys until the aim
/// shown matches it, holds the draw key, and lets go once aimed. The heal lesson is answered with its key.
/// </summary>
internal sealed class KeyboardArcher(HeadlessGame game, AimKeys keys)
{
    private const float AngleTolerance = 0.6f;
    private const float LengthTolerance = 0.06f;
    private const float HoldSeconds = 0.25f;

    private readonly PilotSight _sight = new();
    private readonly HashSet<Key> _held = new();
    private bool _drawing;
    private float _drawnFor;

    public int Shots { get; private set; }

    /// <summary>Plays one frame: sets the keys, then runs the frame.</summary>
    public void Frame()
    {
        Decide();
        game.RunFrames(1);
    }

    private void Decide()
    {
        var manager = Manager.instance!;
        var player = manager.player1;
        if (manager.tutorialItem is { ActiveSelf: true })
        {
            Tap(Key.Num1);
            return;
        }
        if (player == null || player.isDie || player.bow == null || !manager.IsLevelOpen)
        {
            LetGoOfAll();
            return;
        }
        var aim = player.KeyAim;
        var shot = _sight.Aim(manager, player, GameTime.FixedStep);
        if (shot is not { } s)
        {
            Hold(keys.Raise, false);
            Hold(keys.Lower, false);
            return;
        }
        var elevation = -s.Angle * BowAim.Rad2Deg;
        var length = Math.Clamp(s.Force, KeyAim.MinLength, KeyAim.MaxLength);
        var angleOff = elevation - aim.Elevation;
        var lengthOff = length - aim.Length;
        Hold(keys.Raise, angleOff > AngleTolerance);
        Hold(keys.Lower, angleOff < -AngleTolerance);
        Hold(keys.Lengthen, lengthOff > LengthTolerance);
        Hold(keys.Shorten, lengthOff < -LengthTolerance);
        var aimed = MathF.Abs(angleOff) <= AngleTolerance && MathF.Abs(lengthOff) <= LengthTolerance;

        if (!_drawing)
        {
            if (!player.canFire || !aimed) return;
            Hold(keys.Draw, true);
            _drawing = true;
            _drawnFor = 0;
            return;
        }
        _drawnFor += HeadlessGame.FrameSeconds;
        if (_drawnFor < HoldSeconds || !aimed) return;
        Hold(keys.Draw, false);
        _drawing = false;
        Shots++;
    }

    private void Tap(Key key)
    {
        game.Input.SetKey(key, true);
        game.Input.SetKey(key, false);
    }

    private void Hold(Key key, bool down)
    {
        if (down == _held.Contains(key)) return;
        game.Input.SetKey(key, down);
        if (down) _held.Add(key); else _held.Remove(key);
    }

    private void LetGoOfAll()
    {
        foreach (var key in _held) game.Input.SetKey(key, false);
        _held.Clear();
        _drawing = false;
    }
}

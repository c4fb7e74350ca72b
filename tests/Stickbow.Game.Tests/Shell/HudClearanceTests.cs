/*
 * Compares, in pixels, where the player or a headshot banner was drawn with where the item buttons
 * stand, over several display shapes and both control sides. A Level starts a campaign match with
 * its opening roll fixed; the tests put the player at the edge, run frames and read that frame's
 * draw list. Screen rectangles and draw commands count height from opposite ends, so PixelRect
 * flips the buttons before Overlap compares them. Control 1 stands for the right side, 0 for the
 * left.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Tests.Campaign;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Shell;

/// <summary>The item buttons stand at the player's side of the screen; the player must never pass behind them.</summary>
public sealed class HudClearanceTests
{
    /// <summary>A campaign level started from the main panel on a display of that size (4:3 and 16:10 ones give a screen narrower than 16:9).</summary>
    private sealed class Level : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-hud-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The order matters: level, tutorial marks, control and dice go in before the campaign
        /// button is pressed, because the press starts the match that uses them. The player is
        /// fetched two frames later, once the match has set it up.
        /// </summary>
        public Level(int width, int height, int control, bool moving = false, string language = "en")
        {
            Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, Seed = 2, DisplayResolution = (width, height), SystemLanguage = language });
            var gc = GameController.instance!;
            gc.level = 5;
            // The tutorial is marked as played both in the running controller and in the
            // preferences, so neither source can bring it up over the match.
            gc.isPlayTutorial = 1;
            Game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
            gc.control = control;
            Manager = Manager.instance!;
            Ui = UIManager.instance!;
            // Every percentage roll comes out 0 (the level opens moving) or 99 (it stands still).
            Manager.Dice = new RiggedDice(1) { Fixed = { [(0, 100)] = moving ? 0 : 99 } };
            Ui.PressedModeCampainBtnMainPanel();
            Game.RunFrames(2);
            Player = Manager.player1!;
            // Far more health than the match can take away in these short runs, so the player
            // stays up to be measured.
            Player.hp = Player.curHp = 100_000;
        }

        public HeadlessGame Game { get; }
        public Manager Manager { get; }
        public UIManager Ui { get; }
        public Stickbow.Game.Fighters.PlayerController Player { get; }

        /// <summary>
        /// Finds the buttons by object name under the item holder and returns them already flipped
        /// to draw space, ready for Overlap.
        /// </summary>
        public Rect[] ItemButtons() => new[] { "Heal", "Shield", "MuaTen" }.Select(n => PixelRect(Game, Ui.item!.Transform.Find(n)!.GameObject)).ToArray();

        /// <summary>Puts the player on the spot nearest the screen edge its box allows.</summary>
        public void PlayerToTheEdge(int control)
        {
            // The limit is kept for the left side and mirrored for the right: a limit of -6 gives
            // x = -6 for control 0 and x = 6 for control 1.
            var edgeX = control == 1 ? -Player.minXAndMinY.X : Player.minXAndMinY.X;
            Player.Transform.Position = Player.Transform.Position with { X = edgeX };
        }

        public void Dispose()
        {
            // The game goes first, because its profile lives in the folder deleted next.
            Game.Dispose();
            try { Directory.Delete(_dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 0)]
    [InlineData(2560, 1080, 1)]
    [InlineData(1440, 1080, 0)]
    [InlineData(1440, 1080, 1)]
    [InlineData(1920, 1200, 0)]
    public void A_bobbing_player_never_passes_behind_an_item_button(int width, int height, int control)
    {
        using var level = new Level(width, height, control, moving: true);
        var game = level.Game;
        var player = level.Player;
        // Guards the rigged roll: a player standing still would pass the loop without testing the
        // bob.
        Assert.True(player.isMove);
        level.PlayerToTheEdge(control);
        var buttons = level.ItemButtons();
        // A bob from the lowest to the highest point and back takes under 12 s.
        for (var t = 0; t < 50; t++)
        {
            // Fifty steps of 0.25 s make 12.5 s, which covers a whole bob. Sampling four times a
            // second also catches poses between its end points.
            game.RunSeconds(0.25f);
            var drawn = DrawnBounds(game, player.GameObject);
            foreach (var b in buttons)
                Assert.False(Overlap(drawn, b), $"player drawn at {drawn} passes behind a button at {b} ({width}x{height}, control {control})");
        }
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1440, 1080, 0)]
    [InlineData(1440, 1080, 1)]
    [InlineData(1920, 1200, 1)]
    [InlineData(2560, 1080, 0)]
    public void The_item_buttons_lie_wholly_on_screen_at_the_players_side(int width, int height, int control)
    {
        using var level = new Level(width, height, control);
        var screen = level.Game.Runtime.Screen;
        foreach (var b in level.ItemButtons())
        {
            Assert.True(b.X >= 0 && b.XMax <= screen.Width && b.Y >= 0 && b.YMax <= screen.Height, $"a button at {b} leaves the {screen.Width}x{screen.Height} screen");
            // Covers both sides in one line: with control 1 the centre must lie in the right half,
            // with control 0 it must not.
            Assert.Equal(control == 1, b.Center.X > screen.Width / 2f);
        }
    }

    [Theory]
    [InlineData(1280, 720, 0, "en")]
    [InlineData(1280, 720, 1, "de")]
    [InlineData(1440, 1080, 0, "de")]
    [InlineData(1440, 1080, 1, "ru")]
    [InlineData(1920, 1200, 0, "en")]
    public void A_headshot_banner_over_the_player_is_read_whole_clear_of_the_item_buttons(int width, int height, int control, string language)
    {
        using var level = new Level(width, height, control, language: language);
        var game = level.Game;
        // Without the game font's metrics the banner is measured by the rig's own measurer, and
        // the test still runs.
        if (Localisation.GameFontMetrics.Load() is { } font) game.Runtime.UI.TextMeasurer = font;
        level.PlayerToTheEdge(control);
        // Lets a frame pass at the new position before the hit, so the banner is placed for a
        // player at the edge.
        game.RunFrames(1);

        // The "Head" part is what brings up the banner; the damage is tiny so that the hit does
        // nothing else of note.
        level.Player.GetHit(0.01f, "Head", null, null, 0);
        game.RunSeconds(0.5f);

        // Taken from the language in use, because TextBounds finds the banner by an exact match on
        // its text.
        var words = Stickbow.Game.UI.Localisation.LanguageManager.instance!.Current!.headShotBanner;
        var drawn = TextBounds(game, words);
        var screen = game.Runtime.Screen;
        Assert.True(drawn.X >= 0 && drawn.XMax <= screen.Width, $"\"{words}\" drawn at {drawn} runs off the screen");
        foreach (var b in level.ItemButtons())
            Assert.False(Overlap(drawn, b), $"\"{words}\" drawn at {drawn} lies under a button at {b}");
    }

    /// <summary>Where a text was drawn this frame (every pass of it: shadow, outline, face), in draw-space pixels.</summary>
    private static Rect TextBounds(HeadlessGame game, string text)
    {
        // The bounds start inside out, so the first matching command sets both corners. If none
        // matches, min keeps its huge value, which the assertion below uses to report a text that
        // was not drawn.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in game.Runtime.Rendering.DrawList.Commands)
        {
            if (c.Kind != DrawKind.Text || c.Text != text) continue;
            var size = game.Runtime.UI.TextMeasurer.Measure(text, c.FontSize);
            // The anchor's meaning depends on the alignment. For a text 100 wide anchored at x =
            // 300, centred gives 250 to 350, right-aligned 200 to 300, and anything else 300 to
            // 400.
            var left = c.Align switch { TextAlign.Center => c.A.X - size.X / 2, TextAlign.Right => c.A.X - size.X, _ => c.A.X };
            min = Vector2.Min(min, new Vector2(left, c.A.Y));
            max = Vector2.Max(max, new Vector2(left + size.X, c.A.Y + size.Y));
        }
        Assert.True(min.X < float.MaxValue, $"\"{text}\" was not drawn");
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge, such as 0 to 10 and 10 to
    /// 20, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect PixelRect(HeadlessGame game, GameObject go)
    {
        var r = RectTransform.Of(go).GetScreenRect();
        // Turns a rectangle measured from the bottom into one measured from the top. On a screen
        // 720 high, a button from 20 to 100 gets Y = 720 - 100 = 620 and keeps its height of 80.
        return new Rect(r.X, game.Runtime.Screen.Height - r.YMax, r.Width, r.Height);
    }

    /// <summary>What the fighter's own renderers drew this frame, in draw-space pixels.</summary>
    private static Rect DrawnBounds(HeadlessGame game, GameObject fighter)
    {
        var list = game.Runtime.Rendering.DrawList;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Widens the bounds to take in a point and r pixels around it on each side, which is how
        // strokes and circles get their full extent.
        void Add(Vector2 p, float r = 0)
        {
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        foreach (var c in list.Commands)
        {
            // Commands without a component as source, and those of objects outside the fighter,
            // are skipped; this keeps the scenery and the other fighter out of the bounds.
            if (c.Source is not Component comp || !IsUnder(comp.Transform, fighter.Transform)) continue;
            switch (c.Kind)
            {
                case DrawKind.Triangles:
                case DrawKind.Polyline:
                    // A stroke is centred on its path, so half its thickness lies outside each
                    // vertex.
                    foreach (var v in list.VerticesOf(c)) Add(v, c.Thickness / 2);
                    break;
                case DrawKind.Circle:
                case DrawKind.Ring:
                    Add(c.A, c.Radius);
                    break;
                case DrawKind.Line:
                    Add(c.A, c.Thickness / 2);
                    Add(c.B, c.Thickness / 2);
                    break;
                case DrawKind.GradientRect:
                case DrawKind.RoundedRect:
                    // For these kinds B is the size, not a second point, so A + B is the opposite
                    // corner; for a line, B is the other end.
                    Add(c.A);
                    Add(c.A + c.B);
                    break;
            }
        }
        return Rect.FromMinMax(min, max);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        // The walk starts at t itself, so the fighter's own object counts as under it, and ends at
        // the top when Parent is null.
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}

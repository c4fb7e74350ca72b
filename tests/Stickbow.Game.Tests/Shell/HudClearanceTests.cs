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
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 0)]
    [InlineData(2560, 1080, 1)]
    public void A_bobbing_player_never_passes_behind_an_item_button(int width, int height, int control)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-hud-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, Seed = 2, DisplayResolution = (width, height) });
            var gc = GameController.instance!;
            gc.level = 5;
            gc.isPlayTutorial = 1;
            game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
            gc.control = control;
            var manager = Manager.instance!;
            var ui = UIManager.instance!;
            // Every percentage roll comes out 0: the level opens moving.
            manager.Dice = new RiggedDice(1) { Fixed = { [(0, 100)] = 0 } };
            ui.PressedModeCampainBtnMainPanel();
            game.RunFrames(2);
            var player = manager.player1!;
            Assert.True(player.isMove);
            player.hp = player.curHp = 100_000;
            // The spot nearest the screen edge the player's box allows.
            var edgeX = control == 1 ? -player.minXAndMinY.X : player.minXAndMinY.X;
            player.Transform.Position = player.Transform.Position with { X = edgeX };
            var buttons = new[] { "Heal", "Shield", "MuaTen" }.Select(n => PixelRect(game, ui.item!.Transform.Find(n)!.GameObject)).ToArray();
            // A bob from the lowest to the highest point and back takes under 12 s.
            for (var t = 0; t < 50; t++)
            {
                game.RunSeconds(0.25f);
                var drawn = DrawnBounds(game, player.GameObject);
                foreach (var b in buttons)
                    Assert.False(Overlap(drawn, b), $"player drawn at {drawn} passes behind a button at {b} ({width}x{height}, control {control})");
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect PixelRect(HeadlessGame game, GameObject go)
    {
        var r = RectTransform.Of(go).GetScreenRect();
        return new Rect(r.X, game.Runtime.Screen.Height - r.YMax, r.Width, r.Height);
    }

    /// <summary>What the fighter's own renderers drew this frame, in draw-space pixels.</summary>
    private static Rect DrawnBounds(HeadlessGame game, GameObject fighter)
    {
        var list = game.Runtime.Rendering.DrawList;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p, float r = 0)
        {
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        foreach (var c in list.Commands)
        {
            if (c.Source is not Component comp || !IsUnder(comp.Transform, fighter.Transform)) continue;
            switch (c.Kind)
            {
                case DrawKind.Triangles:
                case DrawKind.Polyline:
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
                    Add(c.A);
                    Add(c.A + c.B);
                    break;
            }
        }
        return Rect.FromMinMax(min, max);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}

/*
 * Checks the tween component on pooled damage texts and on HUD images, by running a headless game
 * for set stretches of game time and reading scale, height, fade and colour in between. The first
 * two tests spawn a text from the pool, call OnStart with a wait and expect the object back in the
 * pool once that wait has passed. The third drives the scale pulse and the colour flash on a HUD
 * badge, which uses no pool.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Tests.Items;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.UI;

public sealed class TweenUITests
{
    /// <summary>A floating damage text as a fighter spawns it: a label on a world canvas that pops in.</summary>
    private sealed class FloatingText : Template
    {
        public FloatingText() : base("DamageText") { }

        protected override GameObject Build(Scene scene)
        {
            var go = scene.Create(Name);
            go.Rect().SizeDelta = new Vector2(3, 1);
            go.AddComponent(new Text { Value = "-60", FontSize = 1f });
            go.AddComponent<TweenUI>().isScale = true;
            return go;
        }
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it; the tests do so through a second
    /// using variable, since a deconstructed tuple cannot be declared with using.
    /// </summary>
    private static (FieldGame Game, Transform Canvas) WorldCanvas()
    {
        var f = new FieldGame();
        var canvas = f.Runtime.Scenes.ActiveScene!.Create("WorldCanvas");
        canvas.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace });
        canvas.Rect().SizeDelta = new Vector2(60, 32);
        return (f, canvas.Transform);
    }

    [Fact]
    public void A_floating_text_pops_rises_fades_and_is_back_in_its_pool_after_its_wait()
    {
        var (f, canvas) = WorldCanvas();
        using var _ = f;
        var template = new FloatingText();
        var text = f.Runtime.Pool.Spawn(template, canvas, new Vector2(4, 2));
        var tween = text.GetComponent<TweenUI>()!;
        // Spawning alone leaves the text at scale zero; it grows only after OnStart.
        Assert.Equal(Vector2.Zero, text.Transform.LocalScale);

        tween.OnStart(3f);
        // Spawned at height 2, the text has risen by 0.5 when this first stretch ends, and fading
        // has not begun.
        f.Game.RunSeconds(tween.timeTweenY);
        Assert.Equal(Vector2.One, text.Transform.LocalScale);
        Assert.Equal(2.5f, text.Transform.Position.Y, 4);
        Assert.Equal(1f, tween.Fade);

        // Brings the total to 2.85 of the 3 seconds: partly faded, but still out of the pool.
        f.Game.RunSeconds(2.85f - tween.timeTweenY);
        Assert.True(f.Runtime.Pool.IsSpawned(text));
        Assert.InRange(tween.Fade, 0.01f, 0.99f);
        Assert.True(text.GetComponent<CanvasGroup>()!.Alpha < 1f, "the label itself fades");

        // Now 3.05 seconds have run, just past the wait.
        f.Game.RunSeconds(0.2f);
        Assert.False(f.Runtime.Pool.IsSpawned(text));
        Assert.Equal(1, f.Runtime.Pool.FreeCount(template));

        // The same object comes back, so the scale and alpha left by its first life must have been
        // reset.
        var again = f.Runtime.Pool.Spawn(template, canvas, new Vector2(0, 0));
        Assert.Same(text, again);
        Assert.Equal(Vector2.Zero, again.Transform.LocalScale);
        Assert.Equal(1f, again.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_headshot_text_started_twice_returns_once_after_the_later_wait()
    {
        var (f, canvas) = WorldCanvas();
        using var _ = f;
        var text = f.Runtime.Pool.Spawn(new FloatingText(), canvas, Vector2.Zero);
        var tween = text.GetComponent<TweenUI>()!;

        tween.OnStart(1f);
        f.Game.RunSeconds(0.5f);
        // The first start would end at 1.0 s, the second at 1.5 s. The checks at 1.4 s and 1.6 s
        // show that only the later one counts.
        tween.OnStart(1f);
        f.Game.RunSeconds(0.9f);
        Assert.True(f.Runtime.Pool.IsSpawned(text));
        f.Game.RunSeconds(0.2f);
        Assert.False(f.Runtime.Pool.IsSpawned(text));
    }

    [Fact]
    public void Pulses_stop_at_scale_one_and_a_flash_started_again_ends_opaque_white()
    {
        using var f = new FieldGame();
        var hud = f.Runtime.FindObjectOfType<MoveMobile>()!.GameObject;
        var badge = hud.CreateUiChild("Badge", new Vector2(80, 80)).GameObject;
        var image = badge.AddComponent(new Image { Color = Color.FromHex("#ff8800") });
        var tween = badge.AddComponent<TweenUI>();
        f.Game.RunFrames(1);

        tween.OnStartScaleUpdate();
        f.Game.RunSeconds(0.3f);
        Assert.True(badge.Transform.LocalScale.X > 1.2f);
        tween.OnEndScaleUpdate();
        f.Game.RunSeconds(1f);
        Assert.Equal(Vector2.One, badge.Transform.LocalScale);

        tween.OnStartTweenColor();
        f.Game.RunSeconds(0.55f);
        Assert.NotEqual(Color.White, image.Color);
        // Restarts the flash midway, while the colour is still off white. The end colour is white,
        // not the orange the image began with.
        tween.OnStartTweenColor();
        f.Game.RunSeconds(1.3f);
        Assert.Equal(Color.White, image.Color);
    }
}

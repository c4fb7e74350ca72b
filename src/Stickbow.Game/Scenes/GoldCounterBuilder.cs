/*
 * Builds the HUD canvas and returns the UIManager that drives it. Build lays out a pill-shaped
 * panel with a coin and an amount text, then makes a gold burst that starts inactive. Last, it
 * creates the manager and hands it the coin, the text, the burst's player and a new audio source.
 * Panel builders such as BossBannerBuilder take a UIManager as an argument, so one has to exist
 * before they run.
 */
using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.UI;

namespace Stickbow.Game.Scenes;

/// <summary>The HUD canvas with the gold counter in the top-right corner, and the interface object that owns it.</summary>
public static class GoldCounterBuilder
{
    /// <summary>
    /// Half the height, 34, is the panel's corner radius, which gives it round ends; change the two
    /// together.
    /// </summary>
    public static readonly Vector2 CounterSize = new(210, 68);

    public static UIManager Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("HUD", 0, SortingLayers.UI);
        canvas.GameObject.AddComponent<MoveMobile>();

        var panel = canvas.CreateUiChild("GoldMainPanel");
        panel.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -20), CounterSize);
        panel.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 34,
            Color = Palette.Ink.WithAlpha(0.86f),
            OutlineColor = Palette.GoldDark,
            OutlineWidth = 3,
            RaycastTarget = false,
        });

        var coin = panel.CreateUiChild("CoinIcon");
        coin.Set(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(34, 0), new Vector2(64, 64));
        coin.GameObject.AddComponent(new Image { Sprite = EffectArt.Coin(), RaycastTarget = false });

        var label = panel.CreateUiChild("GoldTxt");
        // The coin spans 2 to 66 (34 plus or minus 32), so the text starts clear of it at 76. Its
        // width follows the panel: 210 - 96 = 114, which ends at 190 and leaves 20 for the round
        // end.
        label.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(76, 2), new Vector2(CounterSize.X - 96, 56));
        var text = label.GameObject.AddComponent(new Text
        {
            Value = "0",
            FontSize = 38,
            Alignment = TextAnchor.MiddleLeft,
            Color = Palette.GoldLight,
            OutlineColor = Palette.Ink,
            OutlineWidth = 2,
            BestFit = true,
            MinFontSize = 20,
        });

        var burst = EffectTemplates.GoldBurst().Instantiate(scene);
        // Over the interface, so the burst shows on top of the counter it marks.
        var emitters = new List<ParticleEmitter>();
        burst.GetComponentsInChildren(emitters);
        foreach (var e in emitters) e.SortingLayer = SortingLayers.Overlay;
        burst.SetActive(false);

        var ui = scene.Create("UIManager");
        var manager = ui.AddComponent<UIManager>();
        manager.audioSource = ui.AddComponent<AudioSource>();
        // The field takes the coin's rect, not the whole panel's, despite its name.
        manager.goldMainPanel = coin;
        manager.goldTxtMainPanel = text;
        manager.goldEffectMainPanel = burst.GetComponent<EffectPlayer>();
        return manager;
    }
}

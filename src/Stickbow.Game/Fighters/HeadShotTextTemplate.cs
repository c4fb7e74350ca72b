using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Fighters;

/// <summary>The headshot banner over a fighter's head ("HEADSHOT!" until the spawn puts the language's word on it), with its own short sting.</summary>
public sealed class HeadShotTextTemplate() : Template("HeadShotText")
{
    public const string Label = "HEADSHOT!";

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Rect().SizeDelta = new Vector2(360, 80);
        root.AddComponent(new Text
        {
            Value = Label,
            FontSize = 52,
            // "KOPFSCHUSS!" is longer than "HEADSHOT!".
            BestFit = true,
            MinFontSize = 30,
            Color = Palette.GoldLight,
            OutlineColor = Palette.Red,
            OutlineWidth = 5f,
            ShadowColor = Palette.Ink.WithAlpha(0.6f),
            RaycastTarget = false,
        });
        var voice = root.AddComponent<AudioSource>();
        voice.Clip = SoundBank.Shared.TryGet("headShotText", out var clip) ? clip : null;
        root.AddComponent<TweenUI>();
        root.AddComponent<StayInView>();
        return root;
    }
}

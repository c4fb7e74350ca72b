using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Interface pictures drawn by code, in a unit box centred on the origin (y up).</summary>
public static class Icons
{
    /// <summary>A drawn recurve bow with an arrow on the string, for the title screen.</summary>
    public static VectorSprite BowAndArrow()
    {
        var s = new VectorSprite();
        var wood = Palette.Wood;
        var limb = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var t = -1f + i / 8f;
            limb.Add(new Vector2(-0.15f - 0.28f * (1 - t * t) + 0.06f * MathF.Pow(MathF.Abs(t), 5) * 2, t * 0.48f));
        }
        s.Stroke(0.07f, Palette.WoodDark, limb.ToArray());
        s.Stroke(0.05f, wood, limb.ToArray());
        s.Line(limb[0], new Vector2(0.28f, 0), 0.012f, Palette.Cream);
        s.Line(limb[^1], new Vector2(0.28f, 0), 0.012f, Palette.Cream);
        s.Box(new Vector2(-0.43f, 0), new Vector2(0.05f, 0.14f), Palette.Ink);
        s.Line(new Vector2(0.28f, 0), new Vector2(-0.62f, 0), 0.022f, Palette.Ink);
        s.Polygon(Palette.Steel, new Vector2(-0.62f, 0.045f), new Vector2(-0.72f, 0), new Vector2(-0.62f, -0.045f));
        s.Polygon(Palette.Red, new Vector2(0.28f, 0), new Vector2(0.36f, 0.06f), new Vector2(0.2f, 0.06f), new Vector2(0.15f, 0));
        s.Polygon(Palette.Red, new Vector2(0.28f, 0), new Vector2(0.36f, -0.06f), new Vector2(0.2f, -0.06f), new Vector2(0.15f, 0));
        return s;
    }

    /// <summary>A catalogue bow strung with one of its arrows, tilted as store slots show it.</summary>
    public static VectorSprite Bow(BowData bow)
    {
        var pic = BowArt.Build(bow);
        var s = new VectorSprite().Add(pic.Sprite);
        s.Stroke(0.04f, pic.StringColor, pic.Top, pic.MinDraw, pic.Bottom);
        var arrow = new Vector2(pic.MinDraw.X + ArrowArt.HalfLength, 0);
        s.Add(SpriteFit.Moved(ArrowArt.Shaft(bow.Look), arrow)).Add(SpriteFit.Moved(ArrowArt.Head(bow.Look, bow.Special), arrow));
        return SpriteFit.IntoBox(s, 1f, 45f);
    }

    /// <summary>One of the bow's arrows, level, as the store's preview shows it.</summary>
    public static VectorSprite Arrow(BowData bow)
        => SpriteFit.IntoBox(new VectorSprite().Add(ArrowArt.Shaft(bow.Look)).Add(ArrowArt.Head(bow.Look, bow.Special)), 1f);

    /// <summary>An outfit on a head-and-shoulders figure: the store's and black list's outfit slot.</summary>
    public static VectorSprite Outfit(OutfitData outfit)
    {
        var fit = OutfitFit.Standard;
        var body = FighterArt.BodyColor(outfit.Look);
        var neck = fit.Span(BodyPart_StickMan.Torso).End;
        var headAt = neck + fit.HeadCenter;
        var pieces = OutfitArt.Pieces(outfit.Look, fit);
        var s = new VectorSprite();
        foreach (var p in pieces.Where(p => p.Order < 0)) s.Add(p.Sprite);
        s.Add(FighterArt.Torso(neck.Y, body));
        foreach (var p in pieces.Where(p => p.Part == BodyPart_StickMan.Torso && p.Order >= 0)) s.Add(p.Sprite);
        var head = new VectorSprite().Add(FighterArt.Head(fit.HeadCenter, fit.HeadRadius, body, FighterArt.Face));
        foreach (var p in pieces.Where(p => p.Part == BodyPart_StickMan.Head).OrderBy(p => p.Order)) head.Add(p.Sprite);
        s.Add(SpriteFit.Moved(head, neck));
        return SpriteFit.IntoBox(s, 1f);
    }
}

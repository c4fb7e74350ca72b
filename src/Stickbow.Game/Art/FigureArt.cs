using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>
/// A whole stick figure at full draw, dressed in an outfit and holding a bow, as one picture: the
/// outfit previews of the stores and the new-item panel. Each body part is placed and turned as a
/// fighter's rig would hold it, so the outfit pieces cut for the rig sit where they do in a match.
/// </summary>
public static class FigureArt
{
    private const float ShoulderDrop = 0.25f;

    /// <summary>The figure, fitted into a box of <paramref name="size"/> centred on the origin; facing +x.</summary>
    public static VectorSprite Standing(OutfitData? outfit, BowData? bow, float size = 1f)
    {
        var fit = OutfitFit.Standard;
        var look = outfit?.Look;
        var body = FighterArt.BodyColor(look);
        var pieces = look is null ? Array.Empty<OutfitPiece>() : OutfitArt.Pieces(look, fit);
        var torso = fit.Span(BodyPart_StickMan.Torso);
        var neck = torso.End;
        var shoulder = neck - new Vector2(0, ShoulderDrop);
        var s = new VectorSprite();

        foreach (var p in pieces) if (p.Order < 0) s.Add(p.Sprite);

        // Back limbs first, so the front ones stay over the torso.
        var backHip = Limb(s, fit, pieces, BodyPart_StickMan.L_LegUpper, Vector2.Zero, -12f, body);
        var backAnkle = Limb(s, fit, pieces, BodyPart_StickMan.L_LegLower, backHip, -18f, body);
        Limb(s, fit, pieces, BodyPart_StickMan.L_Foot, backAnkle, 0f, body);
        var elbow = Limb(s, fit, pieces, BodyPart_StickMan.L_ArmUpper, shoulder, 211f, body);
        var stringHand = Limb(s, fit, pieces, BodyPart_StickMan.L_ArmLower, elbow, -4f, body);

        s.Add(FighterArt.Torso(torso.Length, body));
        foreach (var p in pieces) if (p.Part == BodyPart_StickMan.Torso && p.Order >= 0) s.Add(p.Sprite);

        var knee = Limb(s, fit, pieces, BodyPart_StickMan.R_LegUpper, Vector2.Zero, 12f, body);
        var ankle = Limb(s, fit, pieces, BodyPart_StickMan.R_LegLower, knee, 4f, body);
        Limb(s, fit, pieces, BodyPart_StickMan.R_Foot, ankle, 0f, body);

        var head = new VectorSprite().Add(FighterArt.Head(fit.HeadCenter, fit.HeadRadius, body, FighterArt.Face));
        foreach (var p in pieces.Where(p => p.Part == BodyPart_StickMan.Head).OrderBy(p => p.Order)) head.Add(p.Sprite);
        s.Add(SpriteFit.Moved(head, neck));

        var frontElbow = Limb(s, fit, pieces, BodyPart_StickMan.R_ArmUpper, shoulder, 18f, body);
        var bowHand = Limb(s, fit, pieces, BodyPart_StickMan.R_ArmLower, frontElbow, 0f, body);
        if (bow != null) Bow(s, bow, bowHand, stringHand);
        return SpriteFit.IntoBox(s, size);
    }

    /// <summary>Draws one limb from <paramref name="joint"/>, turned by <paramref name="degrees"/>, with its outfit pieces; returns its far end.</summary>
    private static Vector2 Limb(VectorSprite s, OutfitFit fit, IReadOnlyList<OutfitPiece> pieces, BodyPart_StickMan part, Vector2 joint, float degrees, Color body)
    {
        var span = fit.Span(part);
        var local = new VectorSprite().Add(FighterArt.Limb(span.End - span.Start, span.Length, body));
        foreach (var p in pieces) if (p.Part == part) local.Add(p.Sprite);
        s.Add(SpriteFit.Placed(local, joint, degrees));
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        return joint + Vector2.Transform(span.End, turn);
    }

    private static void Bow(VectorSprite s, BowData bow, Vector2 grip, Vector2 stringHand)
    {
        var pic = BowArt.Build(bow);
        var at = grip - pic.ArmFollow;
        s.Add(SpriteFit.Moved(pic.Sprite, at));
        s.Stroke(0.05f, pic.StringColor, pic.Top + at, stringHand, pic.Bottom + at);
        var arrow = stringHand + new Vector2(ArrowArt.HalfLength, 0);
        s.Add(SpriteFit.Moved(ArrowArt.Shaft(bow.Look), arrow)).Add(SpriteFit.Moved(ArrowArt.Head(bow.Look, bow.Special), arrow));
    }
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// Measures a built rig so outfit pieces fit it: a part's span is the first stroke of its own drawing (the stick
/// limb), else the way to the joint it carries; the head is its largest circle, else its collider.
/// </summary>
public static class RigMeasure
{
    // The joint each part carries, for parts drawn without a stroke.
    private static readonly Dictionary<BodyPart_StickMan, string> NextJoint = new()
    {
        [BodyPart_StickMan.Torso] = "HeadParent",
        [BodyPart_StickMan.R_ArmUpper] = "R_ArmLower",
        [BodyPart_StickMan.R_ArmLower] = "Hand",
        [BodyPart_StickMan.L_ArmUpper] = "L_ArmLower",
        [BodyPart_StickMan.R_LegUpper] = "R_LegLower",
        [BodyPart_StickMan.R_LegLower] = "R_Foot",
        [BodyPart_StickMan.L_LegUpper] = "L_LegLower",
        [BodyPart_StickMan.L_LegLower] = "L_Foot",
    };

    public static OutfitFit Fit(IReadOnlyDictionary<BodyPart_StickMan, Transform> parts)
    {
        var spans = new Dictionary<BodyPart_StickMan, LimbSpan>();
        foreach (var (part, t) in parts)
            if (part != BodyPart_StickMan.Head && Span(part, t) is { } span) spans[part] = span;
        var (center, radius) = (OutfitFit.Standard.HeadCenter, OutfitFit.Standard.HeadRadius);
        if (parts.TryGetValue(BodyPart_StickMan.Head, out var head)) (center, radius) = Head(head) ?? (center, radius);
        return new OutfitFit(spans, center, radius);
    }

    private static LimbSpan? Span(BodyPart_StickMan part, Transform t)
    {
        if (t.GameObject.GetComponent<ShapeRenderer>()?.Sprite is { } sprite)
            foreach (var s in sprite.Shapes)
                if (s.Kind == ShapeKind.Line && s.Points.Length >= 2 && s.Points[0] != s.Points[^1])
                    return new LimbSpan(s.Points[0], s.Points[^1], s.Width);
        if (NextJoint.TryGetValue(part, out var name) && t.Find(name) is { } joint && joint.LocalPosition != Vector2.Zero)
            return new LimbSpan(Vector2.Zero, joint.LocalPosition, part == BodyPart_StickMan.Torso ? FighterArt.TorsoWidth : FighterArt.LimbWidth);
        return null;
    }

    private static (Vector2, float)? Head(Transform head)
    {
        Shape? best = null;
        if (head.GameObject.GetComponent<ShapeRenderer>()?.Sprite is { } sprite)
            foreach (var s in sprite.Shapes)
                if (s.Kind == ShapeKind.Circle && (best is null || s.Radius > best.Radius)) best = s;
        if (best != null) return (best.Center, best.Radius);
        if (head.GameObject.GetComponent<CircleCollider2D>() is { } c) return (c.Offset, c.Radius);
        return null;
    }

}

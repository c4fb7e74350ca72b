/*
 * Turns an outfit look and a rig's measurements into a list of sprites, each tied to a body part
 * and a sorting offset. Pieces is the way in: it answers from a shared table and calls Cut only
 * for a pair not seen before. Cut asks the armour, limb, headwear and helmet art for each sprite
 * in turn and leaves out what the look does not include. The table and its lists are shared
 * between callers, so a returned list must be treated as read-only.
 */
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>Cuts an outfit's look into pieces, one per body part it covers, fitted to a rig's measurements.</summary>
public static class OutfitArt
{
    /// <summary>Sorting offsets of the pieces over their part; the cape hangs behind the whole figure.</summary>
    public const int OverPart = 1;
    public const int FaceOrder = 1;
    public const int HeadgearOrder = 2;
    public const int CapeOrder = -20;

    /// <summary>
    /// OutfitFit compares by its measurements, so two rigs measured alike find the same entry. Its
    /// hash is computed from the spans, so they must not change once a fit has served as a key.
    /// </summary>
    private static readonly Dictionary<(OutfitLook, OutfitFit), IReadOnlyList<OutfitPiece>> s_cut = new();
    private static readonly Lock s_lock = new();

    /// <summary>
    /// The pieces of a look cut to a fit, made once for each look and fit and shared by every figure that wears
    /// them: nothing changes a piece's drawing once made.
    /// </summary>
    public static IReadOnlyList<OutfitPiece> Pieces(OutfitLook look, OutfitFit fit)
    {
        // The lock is held through the cutting too, so two callers asking for the same new pair
        // get one list, not two.
        lock (s_lock)
        {
            if (s_cut.TryGetValue((look, fit), out var made)) return made;
            made = Cut(look, fit);
            s_cut[(look, fit)] = made;
            return made;
        }
    }

    private static IReadOnlyList<OutfitPiece> Cut(OutfitLook look, OutfitFit fit)
    {
        var pieces = new List<OutfitPiece>();
        // A part the rig did not measure falls back to the standard figure's span, so a partly
        // filled fit can still be cut.
        var spine = fit.Span(BodyPart_StickMan.Torso);
        if (look.Cape) pieces.Add(new(BodyPart_StickMan.Torso, "cape", ArmourArt.Cape(look, spine), CapeOrder));
        if (look.Armour != ArmourKind.None) pieces.Add(new(BodyPart_StickMan.Torso, "armour", ArmourArt.Torso(look, spine), OverPart));
        // One step above the armour, at 2 against 1, because both hang on the torso and the scarf
        // must lie over the breast.
        if (look.Accessory == OutfitAccessory.Scarf) pieces.Add(new(BodyPart_StickMan.Torso, "scarf", ArmourArt.Scarf(look, spine), OverPart + 1));

        Add(pieces, BodyPart_StickMan.R_ArmUpper, "sleeve", LimbArmourArt.UpperArm(look, fit.Span(BodyPart_StickMan.R_ArmUpper)));
        Add(pieces, BodyPart_StickMan.L_ArmUpper, "sleeve", LimbArmourArt.UpperArm(look, fit.Span(BodyPart_StickMan.L_ArmUpper)));
        Add(pieces, BodyPart_StickMan.R_ArmLower, "bracer", LimbArmourArt.LowerArm(look, fit.Span(BodyPart_StickMan.R_ArmLower)));
        Add(pieces, BodyPart_StickMan.L_ArmLower, "bracer", LimbArmourArt.LowerArm(look, fit.Span(BodyPart_StickMan.L_ArmLower)));
        Leg(pieces, look, fit, BodyPart_StickMan.R_LegUpper, BodyPart_StickMan.R_LegLower, BodyPart_StickMan.R_Foot);
        Leg(pieces, look, fit, BodyPart_StickMan.L_LegUpper, BodyPart_StickMan.L_LegLower, BodyPart_StickMan.L_Foot);

        var (c, r) = (fit.HeadCenter, fit.HeadRadius);
        // Face and headgear share the head; order 1 against 2 keeps a mask beneath the hat or
        // helmet.
        if (HeadwearArt.Face(look, c, r) is { } face) pieces.Add(new(BodyPart_StickMan.Head, "face", face, FaceOrder));
        var headgear = look.Headgear switch
        {
            Headgear.Helmet => HelmetArt.Helmet(look, c, r),
            Headgear.Hat => HeadwearArt.Hat(look, c, r),
            Headgear.Hood => HeadwearArt.Hood(look, c, r),
            _ => null,
        };
        // The piece is named after the enum value in lower case, so Helmet gives "helmet".
        if (headgear != null) pieces.Add(new(BodyPart_StickMan.Head, look.Headgear.ToString().ToLowerInvariant(), headgear, HeadgearOrder, IsHeadgear: true));
        return pieces;
    }

    private static void Leg(List<OutfitPiece> pieces, OutfitLook look, OutfitFit fit, BodyPart_StickMan upper, BodyPart_StickMan lower, BodyPart_StickMan foot)
    {
        Add(pieces, upper, "trousers", LimbArmourArt.UpperLeg(look, fit.Span(upper)));
        Add(pieces, lower, "greave", LimbArmourArt.LowerLeg(look, fit.Span(lower)));
        Add(pieces, foot, "boot", LimbArmourArt.Foot(look, fit.Span(foot)));
    }

    private static void Add(List<OutfitPiece> pieces, BodyPart_StickMan part, string name, VectorSprite? sprite)
    {
        // A null sprite means this look has nothing for the part, so no piece is added.
        if (sprite != null) pieces.Add(new(part, name, sprite, OverPart));
    }
}

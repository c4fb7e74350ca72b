using System.Numerics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Art;

/// <summary>The measurements of one rig that outfit pieces are cut to: every limb's span and the head circle.</summary>
public sealed record OutfitFit(IReadOnlyDictionary<BodyPart_StickMan, LimbSpan> Spans, Vector2 HeadCenter, float HeadRadius)
{
    /// <summary>A figure of the usual proportions, for previews drawn without a rig.</summary>
    public static OutfitFit Standard { get; } = new(new Dictionary<BodyPart_StickMan, LimbSpan>
    {
        [BodyPart_StickMan.Torso] = new(Vector2.Zero, new Vector2(0, 1.6f), FighterArt.TorsoWidth),
        [BodyPart_StickMan.R_ArmUpper] = new(Vector2.Zero, new Vector2(0.75f, -0.25f), FighterArt.LimbWidth),
        [BodyPart_StickMan.R_ArmLower] = new(Vector2.Zero, new Vector2(0.75f, 0), FighterArt.LimbWidth),
        [BodyPart_StickMan.L_ArmUpper] = new(Vector2.Zero, new Vector2(0.6f, -0.45f), FighterArt.LimbWidth),
        [BodyPart_StickMan.L_ArmLower] = new(Vector2.Zero, new Vector2(0.7f, 0.1f), FighterArt.LimbWidth),
        [BodyPart_StickMan.R_LegUpper] = new(Vector2.Zero, new Vector2(0, -1.2f), FighterArt.LimbWidth),
        [BodyPart_StickMan.R_LegLower] = new(Vector2.Zero, new Vector2(0, -1.2f), FighterArt.LimbWidth),
        [BodyPart_StickMan.L_LegUpper] = new(Vector2.Zero, new Vector2(0, -1.2f), FighterArt.LimbWidth),
        [BodyPart_StickMan.L_LegLower] = new(Vector2.Zero, new Vector2(0, -1.2f), FighterArt.LimbWidth),
        [BodyPart_StickMan.R_Foot] = new(Vector2.Zero, new Vector2(0.35f, 0), FighterArt.LimbWidth),
        [BodyPart_StickMan.L_Foot] = new(Vector2.Zero, new Vector2(0.35f, 0), FighterArt.LimbWidth),
    }, new Vector2(0, 0.5f), 0.55f);

    public LimbSpan Span(BodyPart_StickMan part) => Spans.TryGetValue(part, out var s) ? s : Standard.Spans[part];

    // Two rigs measured alike are one fit, whatever dictionary holds the spans: the outfit art cut for one
    // serves the other.
    public bool Equals(OutfitFit? other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (other is null || HeadCenter != other.HeadCenter || HeadRadius != other.HeadRadius || Spans.Count != other.Spans.Count) return false;
        foreach (var (part, span) in Spans)
            if (!other.Spans.TryGetValue(part, out var theirs) || theirs != span) return false;
        return true;
    }

    public override int GetHashCode()
    {
        var hash = HashCode.Combine(HeadCenter, HeadRadius, Spans.Count);
        // Summed, so the order the dictionary lists its entries in does not matter.
        foreach (var (part, span) in Spans) hash += HashCode.Combine(part, span);
        return hash;
    }
}

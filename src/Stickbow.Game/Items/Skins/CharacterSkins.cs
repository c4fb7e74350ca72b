using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// Dresses a fighter rig: one skin per outfit, its pieces attached as hidden children of the rig's named body
/// parts, a rig slot per part, the outfit records and the skin controller that shows one skin at a time.
/// </summary>
public static class CharacterSkins
{
    /// <summary>Name of the object under the torso that holds one effect per skin.</summary>
    public const string EffectsName = "SkinEffects";

    /// <summary>Adds the skin controller and every outfit's attachments to a rig built by the fighter template.</summary>
    public static SkinController Build(GameObject fighterRoot, IReadOnlyList<OutfitData> outfits)
    {
        var parts = FindParts(fighterRoot.Transform);
        var fit = RigMeasure.Fit(parts);

        var wearer = fighterRoot.GetComponent<AddOutfitStickMan>() ?? fighterRoot.AddComponent<AddOutfitStickMan>();
        var all = Enum.GetValues<BodyPart_StickMan>();
        wearer.body = all.Select(p => parts.GetValueOrDefault(p)?.GameObject).ToArray();
        wearer.spriteBody = wearer.body.Select(b => b?.GetComponent<ShapeRenderer>()).ToArray();
        wearer.torsoSprite = wearer.spriteBody[(int)BodyPart_StickMan.Torso];

        var controller = fighterRoot.AddComponent<SkinController>();
        var slots = all.Where(parts.ContainsKey)
            .ToDictionary(p => p, p => new RigSlot(p.ToString(), parts[p], tintsBone: p != BodyPart_StickMan.Head));
        controller.slots = slots.Values.ToArray();

        var skinCount = outfits.Count == 0 ? 0 : outfits.Max(o => o.Skin) + 1;
        controller.skins = Enumerable.Range(0, skinCount).Select(i => new CharacterSkin("unused" + i)).ToArray();
        controller.outfitBySkin = new OufitController?[skinCount];
        foreach (var outfit in outfits)
        {
            var skin = new CharacterSkin(SkinName(outfit.Index), outfit.Look.BodyColor);
            var record = fighterRoot.AddComponent<OufitController>();
            Describe(record, outfit, fighterRoot);
            foreach (var piece in OutfitArt.Pieces(outfit.Look, fit))
            {
                if (!parts.TryGetValue(piece.Part, out var bone)) continue;
                var go = Attach(bone, skin.Name, piece, outfit.Look);
                var attachment = new SkinAttachment(piece.Name, go);
                skin.Slot(piece.Part.ToString()).Attachments.Add(attachment);
                slots[piece.Part].Attachments.Add(attachment);
                record.outfitParts.Add(new OutfitPart { bodyPart_StickMan = (int)piece.Part, bodyPart = go, sprite = go.GetComponent<ShapeRenderer>() });
            }
            skin.Deactivate();
            controller.skins[outfit.Skin] = skin;
            controller.outfitBySkin[outfit.Skin] = record;
        }
        controller.CacheAllSkins();

        // Ordinary enemy archers keep the plain figure; every other fighter shows the skin of its outfit.
        var plainEnemy = fighterRoot.GetComponent<EnemyController>() != null;
        if (!plainEnemy && parts.TryGetValue(BodyPart_StickMan.Torso, out var torso))
            controller.listEffect = BuildEffects(torso, fit.Span(BodyPart_StickMan.Torso), skinCount, outfits);
        return controller;
    }

    /// <summary>"set05" for outfit 5, "set12" for outfit 12: the name the preview animations use.</summary>
    public static string SkinName(int outfitIndex) => outfitIndex < 10 ? "set0" + outfitIndex : "set" + outfitIndex;

    private static Dictionary<BodyPart_StickMan, Transform> FindParts(Transform root)
    {
        var parts = new Dictionary<BodyPart_StickMan, Transform>();
        foreach (var p in Enum.GetValues<BodyPart_StickMan>())
            if (root.FindDeep(p.ToString()) is { } t) parts[p] = t;
        return parts;
    }

    private static void Describe(OufitController record, OutfitData outfit, GameObject root)
    {
        record.nameOutfit = outfit.Name;
        record.idAnim = SkinName(outfit.Index);
        record.skin = outfit.Look.BodyColor;
        record.stickMan = root;
        record.hpAdded = outfit.HpAdded;
        record.hpUpgraded = outfit.HpUpgraded;
        record.costUpgrade = outfit.CostUpgrade;
    }

    private static GameObject Attach(Transform bone, string skinName, OutfitPiece piece, OutfitLook look)
    {
        var go = bone.GameObject.CreateChild(skinName + " " + piece.Name);
        var own = bone.GameObject.GetComponent<ShapeRenderer>();
        var r = go.AddComponent<ShapeRenderer>();
        r.Sprite = piece.Sprite;
        r.SortingLayer = own?.SortingLayer ?? SortingLayers.Fighters;
        r.SortingOrder = (own?.SortingOrder ?? 0) + piece.Order;
        if (piece.IsHeadgear && look.HelmetFliesOff) MakeLoosePiece(go, bone.GameObject, piece.Sprite, look.CountBlockArrow);
        return go;
    }

    // Headgear that can be knocked off: a body held still on the head until an arrow or the death releases it.
    private static void MakeLoosePiece(GameObject go, GameObject head, VectorSprite sprite, int countBlockArrow)
    {
        go.Tag = "Helmet";
        go.Layer = head.Layer;
        var bounds = SpriteBounds.Of(sprite);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Offset = bounds.Center;
        collider.Radius = MathF.Max(0.1f, MathF.Min(bounds.Size.X, bounds.Size.Y) * 0.45f);
        go.AddComponent<Helmet>().Build(countBlockArrow);
    }

    private static List<GameObject> BuildEffects(Transform torso, LimbSpan spine, int skinCount, IReadOnlyList<OutfitData> outfits)
    {
        var holder = torso.GameObject.CreateChild(EffectsName);
        var effects = new List<GameObject>();
        for (var i = 0; i < skinCount; i++)
        {
            var fx = holder.CreateChild("Effect" + i);
            var outfit = outfits.FirstOrDefault(o => o.Skin == i);
            if (outfit != null && Aura(outfit.Look, spine.At(0.55f)) is { } aura)
            {
                var r = fx.AddComponent<ShapeRenderer>();
                r.Sprite = aura;
                r.SortingLayer = SortingLayers.Fighters;
                r.SortingOrder = OutfitArt.CapeOrder - 5;
            }
            fx.SetActive(false);
            effects.Add(fx);
        }
        return effects;
    }

    // The elemental outfits glow: a soft halo round the chest in their accent colour.
    private static VectorSprite? Aura(OutfitLook look, Vector2 c)
    {
        if (look.Accessory is not (OutfitAccessory.Flame or OutfitAccessory.Frost or OutfitAccessory.Crown)) return null;
        var s = new VectorSprite();
        s.Circle(c, 2.1f, look.AccentColor.WithAlpha(0.08f));
        s.Circle(c, 1.6f, look.AccentColor.WithAlpha(0.1f));
        s.Circle(c, 1.1f, look.AccentColor.WithAlpha(0.12f));
        return s;
    }
}

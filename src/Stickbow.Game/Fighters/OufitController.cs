using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>One outfit: the pieces it puts on a fighter's body parts, its helmet, its extra hit points and its store data.</summary>
public sealed class OufitController : Behaviour
{
    /// <summary>Sorting layer of outfit pieces shown in an interface panel.</summary>
    public const string LAYER_NAME = "UI";

    public Template? outfitUI;
    public string idAnim = "";
    public List<OutfitPart> outfitParts = new();
    public Color skin = Color.White;
    /// <summary>Root of the fighter wearing the outfit.</summary>
    public GameObject? stickMan;
    public string nameOutfit = "";
    public int hpAdded;
    public float hpUpgraded;
    public int costUpgrade;

    private AddOutfitStickMan? Wearer => stickMan?.GetComponent<AddOutfitStickMan>();

    /// <summary>Moves every piece onto its body part of the wearer and draws it over an interface panel.</summary>
    public void SetOutfitUI(int sortingLayer)
    {
        var body = Wearer?.body;
        foreach (var p in outfitParts)
        {
            if (p.bodyPart is null) continue;
            if (body != null && p.bodyPart_StickMan >= 0 && p.bodyPart_StickMan < body.Length && body[p.bodyPart_StickMan] is { } part)
                p.bodyPart.Transform.SetParent(part.Transform, false);
            if (p.sprite is null) continue;
            p.sprite.SortingLayer = SortingLayers.UI;
            p.sprite.SortingOrder += sortingLayer;
        }
    }

    public void DeactiveOutfitUI()
    {
        foreach (var p in outfitParts) p.bodyPart?.SetActive(false);
    }

    public void DestroyOutfit()
    {
        foreach (var p in outfitParts)
            if (p.bodyPart != null) Runtime.Destroy(p.bodyPart);
        Runtime.Destroy(GameObject);
    }

    /// <summary>Lets every piece go as a loose object under the wearer's root.</summary>
    public void ReleaseOutfit()
    {
        if (stickMan is null) return;
        foreach (var p in outfitParts) p.bodyPart?.Transform.SetParent(stickMan.Transform);
    }

    /// <summary>The first head piece with a rigid body becomes the fighter's helmet.</summary>
    public void AddHelmet()
    {
        var fighter = stickMan?.GetComponent<StickMan>();
        if (fighter is null) return;
        foreach (var p in outfitParts)
        {
            if (p.bodyPart_StickMan != (int)BodyPart_StickMan.Head || p.bodyPart?.GetComponent<Rigidbody2D>() is null) continue;
            fighter.helmet = p.bodyPart;
            if (p.bodyPart.GetComponent<Helmet>() is { } h) h.stickMan = fighter;
            return;
        }
    }

    public void AddHp()
    {
        if (stickMan?.GetComponent<StickMan>() is { } fighter) fighter.hp += hpAdded;
    }

    public void SetSkinStickMan() => Wearer?.SetSkinStickMan(skin);
    public void SetSkinStickManUI() => Wearer?.SetSkinStickManUI(skin);
    public void SetOutfit() { }
}

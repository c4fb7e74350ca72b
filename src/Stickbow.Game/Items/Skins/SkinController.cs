using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Archery;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// Switches a character between its skins (one per outfit), and at start picks the skin its role calls for: a fighter
/// in a match wears the equipped outfit, the win panel's preview the boss of the level, the new-weapon preview the
/// chosen outfit, a boss or plain preview the skin it was given.
/// </summary>
public sealed class SkinController : Behaviour, IPoolable
{
    public CharacterSkin defaultSkin = new(Skeleton.DefaultSkinName);
    public CharacterSkin[] skins = Array.Empty<CharacterSkin>();
    public RigSlot[] slots = Array.Empty<RigSlot>();
    public int activeSkinId = -1;
    public bool isNotCallStart;
    public bool isShop;
    public bool isShowWinGame;
    public bool isShowNewWeapon;
    public int indexSkinTarselCharacter;
    public List<GameObject> listEffect = new();
    public CharacterSkin[] allSkins = Array.Empty<CharacterSkin>();

    /// <summary>The outfit each skin stands for, by skin index (null where no outfit has the skin).</summary>
    public OufitController?[] outfitBySkin = Array.Empty<OufitController?>();

    /// <summary>Rebuilds <see cref="allSkins"/> after <see cref="skins"/> or the default skin changed.</summary>
    public void CacheAllSkins()
        => allSkins = defaultSkin.Slots.Count > 0 ? skins.Append(defaultSkin).ToArray() : skins;

    public void setSkin(int skinId)
    {
        if (activeSkinId >= 0 && activeSkinId < skins.Length) skins[activeSkinId].Deactivate();
        if (skinId < 0 || skinId >= skins.Length)
        {
            // A skin index this rig does not have shows nothing rather than failing the panel that asked.
            activeSkinId = -1;
            Wear(null, null);
            return;
        }
        skins[skinId].Activate();
        activeSkinId = skinId;
        Wear(skins[skinId], skinId < outfitBySkin.Length ? outfitBySkin[skinId] : null);
    }

    public void SetSkinByIndexOutfit(int indexOutfit)
    {
        var skinId = ConstantIndexTarselCharacter.Map(indexOutfit);
        deactivateAllAttachments();
        activeSkinId = skinId;
        setSkin(skinId);
        foreach (var slot in slots) slot.ShowDefaultAttachment();
    }

    public void showDefaulSlots()
    {
        deactivateAllAttachments();
        if (skins.Length > 0)
        {
            activeSkinId = 0;
            setSkin(0);
        }
        else
        {
            activeSkinId = -1;
        }
        foreach (var slot in slots) slot.ShowDefaultAttachment();
    }

    public void deactivateAllAttachments()
    {
        if (allSkins.Length == 0 && skins.Length > 0) CacheAllSkins();
        foreach (var skin in allSkins) skin.Deactivate();
    }

    /// <summary>Draws every slot's attachments over an interface panel.</summary>
    public void setOrderLayoutBodySkin()
    {
        foreach (var slot in slots)
            foreach (var a in slot.Attachments)
            {
                var t = a.Object.Transform;
                if (t.ChildCount > 0)
                    for (var i = 0; i < t.ChildCount; i++) ToInterface(t.GetChild(i).GameObject.GetComponent<ShapeRenderer>());
                else
                    ToInterface(a.Object.GetComponent<ShapeRenderer>());
            }
    }

    void IPoolable.OnSpawn() { }

    // A recycled fighter is dressed again at its next start, from a rig that wears nothing yet.
    void IPoolable.OnDespawn()
    {
        activeSkinId = -1;
        isShop = isShowWinGame = isShowNewWeapon = false;
        indexSkinTarselCharacter = 0;
        foreach (var slot in slots) slot.Color = Color.White;
        if (GetComponent<AddOutfitStickMan>() is { } wearer) wearer.outfit = null;
    }

    protected override void Start()
    {
        if (isNotCallStart) return;
        var gc = GameController.instance;
        if (!isShop)
        {
            if (listEffect.Count > 0)
            {
                var skin = ConstantIndexTarselCharacter.Map(gc?.currentOutfit ?? -1);
                setSkin(skin);
                ShowEffect(skin);
            }
        }
        else if (isShowWinGame)
        {
            setSkin(ConstantIndexTarselCharacter.Map(BossOfLevel(gc)));
        }
        else if (isShowNewWeapon)
        {
            setSkin(ConstantIndexTarselCharacter.Map(ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance?.indexOutfitPlayerEquipNewWeapon ?? 0));
        }
        else
        {
            setSkin(indexSkinTarselCharacter);
            ShowEffect(indexSkinTarselCharacter);
        }
        GetComponentInParent<StickManAnimation>()?.LoadTranformBodyStickman();
    }

    /// <summary>The outfit of the black-list boss for the current level: its place in the run of levels.</summary>
    private static int BossOfLevel(GameController? gc)
    {
        if (gc is null) return 0;
        var span = gc.endLv - gc.startLv + 1;
        // A run that has not been set up yet (both ends 0 or reversed) must not divide by zero.
        return span > 0 ? (gc.level - gc.startLv) % span : 0;
    }

    private void ShowEffect(int skin)
    {
        for (var i = 0; i < listEffect.Count; i++) listEffect[i].SetActive(i == skin);
    }

    // The worn outfit tints the figure and, in a match, hands the fighter its helmet.
    private void Wear(CharacterSkin? skin, OufitController? outfit)
    {
        foreach (var slot in slots)
            if (slot.TintsBone) slot.Color = skin?.BodyColor ?? Color.White;
        if (GetComponent<AddOutfitStickMan>() is { } wearer) wearer.outfit = outfit;
        if (GetComponent<StickMan>() is not { } fighter || fighter.isDie) return;
        fighter.helmet = null;
        outfit?.AddHelmet();
    }

    private static void ToInterface(ShapeRenderer? r)
    {
        if (r is null) return;
        r.SortingLayer = SortingLayers.UI;
        r.SortingOrder = 15;
    }
}

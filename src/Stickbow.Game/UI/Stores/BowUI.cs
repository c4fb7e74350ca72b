using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI.Stores;

/// <summary>
/// One bow's slot in the bow store: its frame, picture, name, level and piece labels, and the buy
/// button of a bow not owned yet. The slot colours cross: an owned slot is light with a dark name,
/// a locked one dark with a light name.
/// </summary>
public sealed class BowUI : Behaviour
{
    public int ID;
    public int IDAnim;
    public bool canUse;
    /// <summary>The bow the weekly missions give: its details open at once when tapped.</summary>
    public bool isDailyMission;
    public Image? shopSlotImg;
    public Text? nameBowTxt;
    public Color lockColor, unLockColor, lockColorTxt, unLockColorTxt;
    /// <summary>The bow's picture, shown big in the info and new-item panels.</summary>
    public VectorSprite? character;
    /// <summary>Where the info bubble hangs when this slot is selected.</summary>
    public RectTransform? pick;
    public float damage;
    public int range;
    public string nameBow = "";
    public GameObject? mask;
    public Text? levelBowTxt, pieceBowTxt;
    public GameObject? BuyCoinBtn, BuyJewelBtn;
    /// <summary>The price label on the buy button.</summary>
    public Text? priceTxt;

    /// <summary>Handed over by the store builder.</summary>
    public BowData? data;
    public UpgradeManager? upgrade;
    public StoreData? store;

    public void UpdateMission(bool isUse)
    {
        if (isUse)
        {
            Paint(unLockColor);
            BuyCoinBtn?.SetActive(false);
            BuyJewelBtn?.SetActive(false);
        }
        else
        {
            Paint(lockColor);
            BuyCoinBtn?.SetActive(true);
        }
        mask?.SetActive(!isUse);
        canUse = isUse;
        SetInfoBow();
    }

    public void SetInfoBow()
    {
        if (!canUse)
        {
            Holder(levelBowTxt)?.SetActive(false);
            Holder(pieceBowTxt)?.SetActive(false);
            PaintName(unLockColor);
            return;
        }
        var level = upgrade?.BowLevelOf(ID) ?? 0;
        var copies = upgrade?.CopiesOf(ID) ?? 1;
        var color = LevelColor(level);
        if (levelBowTxt != null)
        {
            levelBowTxt.Value = "+" + level.ToString(CultureInfo.InvariantCulture);
            levelBowTxt.Color = color;
            Holder(levelBowTxt)?.SetActive(true);
        }
        if (pieceBowTxt != null)
        {
            pieceBowTxt.Value = PieceLine(copies, level);
            pieceBowTxt.Color = color;
            Holder(pieceBowTxt)?.SetActive(true);
        }
        PaintName(color);
    }

    public void SetColorBeforeRandom()
    {
        Paint(lockColor);
        PaintName(unLockColor);
    }

    public void SetColorBow()
    {
        if (canUse)
        {
            Paint(unLockColor);
            PaintName(lockColor);
        }
        else
        {
            Paint(lockColor);
            PaintName(unLockColor);
        }
    }

    /// <summary>"pieces/needed" of an owned bow: 0/3 for a new one.</summary>
    public static string PieceLine(int copies, int level)
        => Math.Max(0, copies - 1).ToString(CultureInfo.InvariantCulture) + "/" + CollectionRules.PiecesNeeded(level).ToString(CultureInfo.InvariantCulture);

    private GameObject? Holder(Text? label) => SlotLook.Badge(label, Transform);

    private Color LevelColor(int level) => SlotLook.LevelColor(store, level);

    private void Paint(Color c)
    {
        if (shopSlotImg != null) shopSlotImg.Color = c;
    }

    private void PaintName(Color c)
    {
        if (nameBowTxt != null) nameBowTxt.Color = c;
    }
}

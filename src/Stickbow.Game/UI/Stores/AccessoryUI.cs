using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.UI.Stores;

/// <summary>
/// One outfit's slot in the outfit store: frame, picture, name and level, and, while it is locked on
/// a mission page, its mission with a progress bar. Its mission texts are built once, in all three
/// languages, when the slot is created.
/// </summary>
public sealed class AccessoryUI : Behaviour
{
    /// <summary>Slot number: outfit index + 1.</summary>
    public int ID;
    public int IDAnim;
    public int value;
    public bool canUse;
    public Image? shopSlotImg;
    public Color lockColor, unLockColor;
    /// <summary>The slot's picture of the outfit.</summary>
    public Image? character;
    public MissionToAchiveOutFit missionToAchiveOutFit = MissionToAchiveOutFit.None;
    public int countMission;
    /// <summary>The progress label ("12/50"); its parent holds the bar and is hidden when there is no progress to show.</summary>
    public Text? mission;
    public Text? nameOutfitTxt;
    public Image? progressBar;
    public string contentMission1 = "", contentMission2 = "", contentMission3 = "";
    public RectTransform? pick;
    public int valueCurrent, valueMission;
    public string nameOutfit = "";
    public GameObject? mask;
    public Text? levelOutfitTxt;

    /// <summary>Handed over by the store builder.</summary>
    public OutfitData? data;
    public UpgradeManager? upgrade;
    public StoreData? store;
    public ScriptableObjectLanguage? languages;

    private GameObject? MissionHolder => mission?.Transform.Parent?.GameObject;

    protected override void Awake() => BuildMissionTexts();

    /// <summary>The mission in each language with this slot's target.</summary>
    public void BuildMissionTexts()
    {
        if (languages == null || missionToAchiveOutFit == MissionToAchiveOutFit.None) return;
        contentMission1 = Mission(TypeLanguage.English);
        contentMission2 = Mission(TypeLanguage.Russian);
        contentMission3 = Mission(TypeLanguage.German);
    }

    /// <summary>The mission text of a language value (0 English, 1 Russian, 2 German).</summary>
    public string MissionText(int language) => language switch
    {
        1 => contentMission2,
        2 => contentMission3,
        _ => contentMission1,
    };

    /// <summary>
    /// Sets the slot's look for an unlocked outfit, a sold page (<paramref name="price"/> above 0) or
    /// a mission; returns the slot when its mission is complete and the outfit can now be announced.
    /// </summary>
    public AccessoryUI? UpdateMission(bool isUse, int price)
    {
        value = price;
        if (isUse)
        {
            canUse = true;
            Look(unlocked: true, showProgress: false);
            return null;
        }
        if (price > 0 || missionToAchiveOutFit == MissionToAchiveOutFit.None)
        {
            Look(unlocked: false, showProgress: false);
            return null;
        }
        var current = OutfitMissionProgress.Current(Runtime.Preferences, missionToAchiveOutFit);
        valueCurrent = current;
        valueMission = countMission;
        var ratio = countMission > 0 ? current / (float)countMission : 1f;
        if (progressBar != null) progressBar.FillAmount = ratio;
        if (ratio >= 1f) canUse = true;
        if (!canUse)
        {
            if (mission != null) mission.Value = ProgressLine();
            Look(unlocked: false, showProgress: true);
            return null;
        }
        Look(unlocked: true, showProgress: false);
        return this;
    }

    /// <summary>"current/target" of the mission.</summary>
    public string ProgressLine()
        => Math.Max(0, valueCurrent).ToString(CultureInfo.InvariantCulture) + "/" + valueMission.ToString(CultureInfo.InvariantCulture);

    public void SetLevelOutfit()
    {
        if (levelOutfitTxt == null) return;
        if (!canUse)
        {
            LevelHolder()?.SetActive(false);
            PaintName(unLockColor);
            return;
        }
        var level = upgrade?.OutfitLevelOf(ID - 1) ?? 0;
        var color = LevelColor(level);
        levelOutfitTxt.Value = "+" + level.ToString(CultureInfo.InvariantCulture);
        levelOutfitTxt.Color = color;
        LevelHolder()?.SetActive(true);
        PaintName(color);
    }

    public void SetColorShopSlot() => Paint(canUse ? unLockColor : lockColor);

    /// <summary>Paints the slot as the equipped one.</summary>
    public void SetSelectedColor(Color c) => Paint(c);

    private void Look(bool unlocked, bool showProgress)
    {
        Paint(unlocked ? unLockColor : lockColor);
        PaintName(unlocked ? lockColor : unLockColor);
        MissionHolder?.SetActive(showProgress);
        mask?.SetActive(!unlocked);
        if (character != null) character.Color = unlocked ? Color.White : new Color(0.45f, 0.5f, 0.58f);
        SetLevelOutfit();
    }

    private GameObject? LevelHolder() => SlotLook.Badge(levelOutfitTxt, Transform);

    private string Mission(TypeLanguage language)
        => languages!.For((int)language).store.missions.Text(language, missionToAchiveOutFit, countMission);

    private Color LevelColor(int level) => SlotLook.LevelColor(store, level);

    private void Paint(Color c)
    {
        if (shopSlotImg != null) shopSlotImg.Color = c;
    }

    private void PaintName(Color c)
    {
        if (nameOutfitTxt != null) nameOutfitTxt.Color = c;
    }
}

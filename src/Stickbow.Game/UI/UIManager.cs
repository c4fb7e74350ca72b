using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>
/// The interface's one owner of every screen. This file holds the singleton and the gold counter's
/// anchor and burst; the money count-up here only credits the gold and writes the label.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    [ThreadStatic] public static UIManager? instance;

    /// <summary>Where flying coins land: the gold read-out over the menus.</summary>
    public GameObject? goldMainPanel;
    /// <summary>The burst played when gold arrives at the read-out.</summary>
    public ParticleEmitter? goldEffectMainPanel;

    protected override void Awake()
    {
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Adds gold, stores it at once and shows the new amount.</summary>
    public void RunEffectGold(int goldAdded, bool isCoinEffect = false)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.gold += goldAdded;
        if (goldAdded > 0)
        {
            gc.maxGold += goldAdded;
            Runtime.Preferences.SetInt(GamePlayVariable.maxGold, gc.maxGold);
        }
        Runtime.Preferences.SetObscuredInt(GamePlayVariable.gold, gc.gold);
        SetGoldTxtMainPanel(gc.gold);
    }
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Items;

namespace Stickbow.Game.Progression;

/// <summary>
/// The gifts falling in a campaign match: one at a time, after a wait of 5 to 8 seconds (1 second
/// before the first gift a profile ever sees) and a roll whose chance grows with running time.
/// </summary>
public sealed partial class NoelManager
{
    /// <summary>A wait for the next drop is running.</summary>
    public bool isCountGiftFall;
    /// <summary>A gift is on screen.</summary>
    public bool isFalling;
    public float curTime, waitTime;
    /// <summary>The drop row runs from minX.X to maxX.X at height minX.Y; a gift falls to maxX.Y. For "Control" 0.</summary>
    public Vector2 minX, maxX;
    public Template? giftTemplate;
    /// <summary>The burst of a shot gift: one object, moved to each gift and played again.</summary>
    public GameObject? effectGiftExplosion;

    private void UpdateGiftFall()
    {
        var gc = GameController.instance;
        if (gc == null || gc.isPlayTutorial != 1 || gc.modePlay != Mode.Endless || gc.stateGame != StateGame.RunningGame) return;
        var firstEver = Prefs.GetInt(GamePlayVariable.countGiftNoelIngame) == 0;
        if (!isCountGiftFall)
        {
            isCountGiftFall = true;
            curTime = 0f;
            waitTime = firstEver ? NoelOdds.FirstWaitSeconds : Random.Range(NoelOdds.MinWaitSeconds, NoelOdds.MaxWaitSeconds);
            return;
        }
        if (isFalling) return;
        curTime += Time.DeltaTime;
        if (curTime < waitTime) return;
        if (Random.Range(0f, 1f) >= NoelOdds.DropChance(firstEver, Time.RealtimeSinceStartup))
        {
            isCountGiftFall = false;
            isFalling = false;
            return;
        }
        DropGift(gc);
    }

    private void DropGift(GameController gc)
    {
        var parent = Manager.instance?.poolTF;
        if (giftTemplate == null || parent == null) return;
        var x = Random.Range(minX.X, maxX.X);
        if (gc.control == 1) x = -x;
        var gift = Runtime.Pool.Spawn(giftTemplate, parent, new Vector2(x, minX.Y));
        gift.GetComponent<GiftNoel>()?.OnStart();
        isFalling = true;
        Prefs.SetInt(GamePlayVariable.countGiftNoelIngame, 1);
    }

    /// <summary>A gift landed or was shot: the next drop is timed afresh.</summary>
    public void OnGiftOnGround()
    {
        isCountGiftFall = false;
        isFalling = false;
    }
}

using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.Progression;

/// <summary>
/// One of the three Christmas boxes: its tuning, its profile keys, its labels and animated picture
/// (handed over by the panel's builder), and its state. The manager holds the rules.
/// </summary>
public sealed class NoelBox
{
    public NoelBox(int number)
    {
        this.number = number;
        countKey = number switch { 1 => GamePlayVariable.countGiftNoel1, 2 => GamePlayVariable.countGiftNoel2, _ => GamePlayVariable.countGiftNoel3 };
        timeKey = number switch { 1 => GamePlayVariable.timeGift1, 2 => GamePlayVariable.timeGift2, _ => GamePlayVariable.timeGift3 };
        amountKey = number switch { 1 => GamePlayVariable.giftNoel1, 2 => GamePlayVariable.giftNoel2, _ => GamePlayVariable.giftNoel3 };
        readyAnimation = number == 2 ? NoelManager.AnimInTimeUnderscore : NoelManager.AnimInTime;
    }

    /// <summary>1, 2 or 3: small, medium, large.</summary>
    public readonly int number;
    public readonly string countKey, timeKey, amountKey;
    /// <summary>The animation the box plays while it is ready.</summary>
    public readonly string readyAnimation;

    /// <summary>Minutes of the countdown.</summary>
    public int timeGift = 5;
    public int minGold = 1, maxGoldExclusive = 2;
    /// <summary>Seconds left of the countdown.</summary>
    public int timeGiftCur;
    public int giftNoel;
    public StateGift stateGift = StateGift.Idle;
    /// <summary>The box's animation matches its state.</summary>
    public bool isRunGiftAnim;
    /// <summary>Stops the countdown when set; nothing in the game sets it.</summary>
    public bool isGiftCollected;

    /// <summary>Seconds of its countdown played so far, kept under <see cref="timeKey"/>.</summary>
    public CountedSeconds? counted;

    public Text? timeGiftTxt, giftTxt;
    public SkeletonAnimation? giftAnim;
    public Button? button;
    /// <summary>Holders of the countdown and amount labels, hidden while the box is closed for the day.</summary>
    public GameObject? timeHolder, giftHolder;
    /// <summary>The note that a closed box opens again tomorrow.</summary>
    public GameObject? closedNote;
    /// <summary>Light behind a ready box.</summary>
    public GameObject? readyGlow;
}

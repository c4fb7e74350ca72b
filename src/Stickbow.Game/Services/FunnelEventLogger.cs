using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Ports;

namespace Stickbow.Game.Services;

/// <summary>
/// Marks moments of the shop and reward funnel as plain log lines: a store opened long enough, a
/// match with enough arrows shot, a declined revive, a bonus-coin press. It sends nothing anywhere;
/// the lines are what a designer greps for in the log.
/// </summary>
public sealed class FunnelEventLogger : Behaviour, IFunnelEvents
{
    [ThreadStatic] public static FunnelEventLogger? instance;

    public const string ShopTimeLine = "Vao Shop du thoi gian";
    public const string ArrowCountLine = "ban Du Cung";
    public const string NoThanksLine = "An NoThanks";
    public const string RewardLine = "An Reward";

    public bool isOpenShop;
    public float curTime;
    public float timeShop;
    public int arrowFire;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The timer keeps running after the store closes: the line says the store was opened, then
    // enough time went by, whatever the player did meanwhile.
    protected override void Update()
    {
        if (!isOpenShop) return;
        curTime += Time.DeltaTime;
        if (curTime <= timeShop) return;
        OnShopTimeReached();
        isOpenShop = false;
    }

    public void OnStartShop()
    {
        curTime = 0f;
        timeShop = Runtime.PresentationRandom.Range(3f, 5f);
        isOpenShop = true;
    }

    public void OnShopTimeReached() => Runtime.Log.Info(ShopTimeLine);

    public void OnStartGame() => arrowFire = Runtime.PresentationRandom.Range(10, 30);

    /// <summary>The player's bow reports each volley with the number of arrows it launched.</summary>
    public void OnFireArrow(int countArrowFire)
    {
        var game = GameController.instance;
        if (game == null) return;
        game.countArrow += countArrowFire;
        if (game.countArrow == arrowFire) OnArrowCountReached();
    }

    public void OnArrowCountReached() => Runtime.Log.Info(ArrowCountLine);

    public void OnNoThanksPressed() => Runtime.Log.Info(NoThanksLine);

    public void OnRewardPressed() => Runtime.Log.Info(RewardLine);
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Items;

/// <summary>
/// The in-match item manager (on the object tagged "ManagerItem"): it shows the floating heal item
/// after the player's first wound of a match, the floating arrow-rain item some seconds later, and
/// runs the arrow rain over the enemy side.
/// </summary>
public sealed class Manageritem : Behaviour, IArrowRain
{
    public const string Tag = "ManagerItem";
    public const int RainArrows = 70;
    /// <summary>Height of the band the rain arrows start in, above <see cref="p2"/>.</summary>
    public const float RainBand = 10f;

    [ThreadStatic] public static Manageritem? instance;

    /// <summary>The floating heal item (tag "hp").</summary>
    public GameObject? Hp;
    /// <summary>The floating arrow-rain item (tag "dieall").</summary>
    public GameObject? killall;
    /// <summary>The rain area: x between them, y from p2's up 10 units.</summary>
    public Transform? p1, p2;

    public Template? achybow;
    public readonly List<GameObject> archylist = new();
    public int index_;
    public Transform? pMuaTen;
    /// <summary>What <see cref="killall"/> is built from, for extra copies.</summary>
    public Template? killallTemplate;
    public GameObject? enemy;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        enemy = Runtime.FindWithTag("Enemy");
        index_ = 0;
    }

    /// <summary>
    /// The first wound of a match (the caller has set <c>isShowFlyHp</c>): offer the heal item from level 2
    /// on, in an open campaign level only (a two-player match has no items).
    /// </summary>
    public void CheckHp(StickMan stickMan)
    {
        if (Hp == null || Hp.ActiveSelf) return;
        var gc = GameController.instance;
        if (gc == null || gc.modePlay != Mode.Endless || Manager.instance is not { IsLevelOpen: true } || stickMan.curHp <= 0 || stickMan.curHp >= stickMan.hp || gc.level < 2) return;
        Show(Hp);
        StartCoroutine(waitShowKillAll(Random.Range(13f, 15f)));
    }

    public IEnumerator<object?> waitShowKillAll(float time)
    {
        yield return Wait.Seconds(time);
        CheckFlyArrow();
    }

    public void CheckFlyArrow()
    {
        if (killall != null && !killall.ActiveSelf) Show(killall);
    }

    /// <summary>Starts the arrow rain: shooting the arrow-rain item or the HUD's arrow-rain button.</summary>
    public void PressMuaTen() => ItemArchy();

    /// <summary>One rain arrow a frame, launched from a random point of the rain area with the player's bow; the first at once.</summary>
    // A kept routine rather than an iterator, the arrows already shot as its state: rains come often.
    public void ItemArchy() => StartRoutine(_rainArrow ??= RainArrow, 0);

    private RoutineStep<int>? _rainArrow;

    private bool RainArrow(ref int shot, out object? wait)
    {
        wait = null;
        if (p1 == null || p2 == null || shot >= RainArrows) return false;
        var x = Random.Range(p1.Position.X, p2.Position.X);
        // The area is laid out for enemies on the right; the other control side mirrors it.
        if (GameController.instance?.control == 1) x = -x;
        var y = Random.Range(p2.Position.Y, p2.Position.Y + RainBand);
        // The rain is the player's: without a living bow there is nobody to shoot it.
        Manager.instance?.player1?.bow?.FireArrowMuaTen(new Vector2(x, y), false);
        shot++;
        return true;
    }

    /// <summary>A match starts or a level closes: both items hidden and a pending arrow-rain item or rain cancelled.</summary>
    public void ClearItems()
    {
        StopAllCoroutines();
        Hp?.SetActive(false);
        killall?.SetActive(false);
    }

    public void MakeArchy()
    {
        if (achybow == null) return;
        for (var i = 0; i < 10; i++)
        {
            var copy = achybow.Instantiate(Runtime, Transform);
            copy.SetActive(false);
            archylist.Add(copy);
        }
    }

    public GameObject? GetAchy()
    {
        if (archylist.Count == 0) return null;
        if (index_ >= archylist.Count) index_ = 0;
        var bow = archylist[index_];
        bow.SetActive(true);
        index_ = (index_ + 1) % archylist.Count;
        return bow;
    }

    public void ShowItemKillAll()
    {
        if (killallTemplate == null || pMuaTen == null) return;
        var copy = killallTemplate.Instantiate(Runtime);
        var fly = copy.GetComponent<FlyFollowSins>();
        if (fly == null) return;
        fly.ptvate = pMuaTen.Position;
        fly.OnEnableHp();
    }

    private static void Show(GameObject item)
    {
        item.SetActive(true);
        item.GetComponent<FlyFollowSins>()?.OnEnableHp();
    }
}

using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Engine.Tweens;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Items;

/// <summary>
/// A Christmas gift falling into a campaign match. It floats down for ten seconds; the player's arrow
/// bursts it into 3 or 4 coins for the gold counter (enemy arrows pass through), and on the ground it
/// waits four seconds, blinking at the end, before it goes back to the pool.
/// </summary>
public sealed class GiftNoel : Behaviour, IPoolable
{
    public const string Tag = "Gift";
    private const float BlinkSeconds = 1f;

    public Template? coinTemplate;
    /// <summary>The end routine on the ground.</summary>
    public Coroutine? co;
    /// <summary>The picture, blinked before the gift vanishes, and the parachute, dropped on landing.</summary>
    public GameObject? picture, parachute;

    private bool _live;

    public void OnSpawn()
    {
        _live = true;
        picture?.SetActive(true);
        parachute?.SetActive(true);
        if (parachute != null) parachute.Transform.LocalRotation = 0f;
    }

    public void OnDespawn()
    {
        _live = false;
        Transform.DOKill();
        if (parachute != null) parachute.Transform.DOKill();
        StopCoroutine(co);
        co = null;
    }

    /// <summary>Falls to the height the Christmas manager gives, at a steady pace, swaying under the parachute.</summary>
    public void OnStart()
    {
        var groundY = NoelManager.instance?.maxX.Y ?? Transform.Position.Y - 20f;
        Transform.DOMoveY(groundY, NoelOdds.FallSeconds).SetEase(Ease.Linear).OnComplete(OnGround);
        if (parachute != null)
        {
            parachute.Transform.LocalRotation = -7f;
            parachute.Transform.DOLocalRotate(7f, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void OnGround()
    {
        NoelManager.instance?.OnGiftOnGround();
        if (parachute != null)
        {
            parachute.Transform.DOKill();
            parachute.SetActive(false);
        }
        StopCoroutine(co);
        co = StartCoroutine(OnTheGround());
    }

    private IEnumerator<object?> OnTheGround()
    {
        yield return Wait.Seconds(NoelOdds.GroundSeconds - BlinkSeconds);
        for (var i = 0; i < 8; i++)
        {
            picture?.SetActive(i % 2 == 1);
            yield return Wait.Seconds(BlinkSeconds / 8);
        }
        co = null;
        Runtime.Pool.Despawn(GameObject);
    }

    /// <summary>Hit by the player's arrow: the gift bursts and pays its coins.</summary>
    public void OnGiftExplosion()
    {
        // A volley can hit it twice in one step; it pays once.
        if (!_live) return;
        _live = false;
        NoelManager.instance?.OnGiftOnGround();
        Transform.DOKill();
        if (parachute != null) parachute.Transform.DOKill();
        StopCoroutine(co);
        co = null;
        if (NoelManager.instance?.effectGiftExplosion is { } burst)
        {
            burst.SetActive(true);
            burst.Transform.Position = Transform.Position;
            burst.GetComponent<EffectPlayer>()?.Replay();
        }
        SpawnCoinEffect(Random.Range(NoelOdds.MinCoins, NoelOdds.MaxCoinsExclusive));
    }

    /// <summary>Throws <paramref name="coinAdd"/> one-gold coins out of the gift, then returns it to the pool.</summary>
    public void SpawnCoinEffect(int coinAdd)
    {
        var parent = Manager.instance?.poolTF;
        if (coinTemplate != null && parent != null)
        {
            for (var i = 0; i < coinAdd; i++)
            {
                var coin = Runtime.Pool.Spawn(coinTemplate, parent, Transform.Position);
                if (coin.GetComponent<Rigidbody2D>() is { } body)
                {
                    body.Mass = FloatingTexts.CoinMass;
                    var a = Random.Range(20, 40) * (Random.Range(0, 2) == 0 ? -1 : 1);
                    body.AddForce(new Vector2(a, Random.Range(90, 110)));
                }
                coin.GetComponent<CoinEffect>()?.OnStartInGame(1);
            }
        }
        Runtime.Pool.Despawn(GameObject);
    }

    // Back in the menus a gift still in the air would float over the main panel.
    protected override void Update()
    {
        if (_live && GameController.instance?.stateGame == StateGame.StartGame)
        {
            NoelManager.instance?.OnGiftOnGround();
            Runtime.Pool.Despawn(GameObject);
        }
    }
}

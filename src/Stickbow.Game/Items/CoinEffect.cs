using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Engine.Tweens;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;

namespace Stickbow.Game.Items;

/// <summary>
/// A coin that bursts from a fallen fighter or a shot gift: it bounces under physics for two seconds
/// (its creator gives it the push), hangs for a moment, then shrinks as it flies straight at the gold
/// counter, which credits it. Pooled: it goes back to the pool the moment it is credited.
/// </summary>
public sealed class CoinEffect : Behaviour, IPoolable
{
    public float minSpeed = 18f, maxSpeed = 26f;
    public float speed;
    public int coinAdded;
    public bool isRun;
    public Rigidbody2D? body;
    public ShapeRenderer? sprite;
    /// <summary>Where the coin flies: the HUD gold counter, taken from the UI when the coin starts.</summary>
    public RectTransform? targetCoinIngame;

    private Coroutine? _timing;

    protected override void Start() => targetCoinIngame = UIManager.instance?.goldMainPanel;

    public void OnStartInGame(int coinAdded)
    {
        isRun = false;
        if (body != null) body.Simulated = true;
        this.coinAdded = coinAdded;
        speed = Runtime.PresentationRandom.Range(minSpeed, maxSpeed);
        StopCoroutine(_timing);
        _timing = StartCoroutine(Timing());
    }

    private IEnumerator<object?> Timing()
    {
        yield return Wait.Seconds(2f);
        if (body != null) body.Simulated = false;
        yield return Wait.Seconds(0.25f);
        Transform.DOScale(new Vector2(0.2f, 0.2f), 1.5f).SetEase(Ease.Linear);
        // In flight the coin crosses the interface to reach the counter, so it draws over it.
        if (sprite != null) sprite.SortingLayer = SortingLayers.Overlay;
        isRun = true;
    }

    protected override void Update()
    {
        if (!isRun) return;
        targetCoinIngame ??= UIManager.instance?.goldMainPanel;
        if (targetCoinIngame == null || !ScreenAnchor.TryWorldPosition(targetCoinIngame, out var counter)) return;
        var pos = Transform.Position;
        var d = Vector2.Distance(pos, counter);
        if (d <= 0.1f)
        {
            Arrive();
            return;
        }
        Transform.Position = Vector2.Lerp(pos, counter, Math.Clamp(Time.DeltaTime * speed / d, 0f, 1f));
    }

    private void Arrive()
    {
        isRun = false;
        var ui = UIManager.instance;
        ui?.RunEffectGold(coinAdded, false);
        Transform.LocalScale = Vector2.One;
        ui?.PlayGoldEffect();
        Transform.DOKill();
        Runtime.Pool.Despawn(GameObject);
    }

    void IPoolable.OnSpawn() => ResetCoin();

    void IPoolable.OnDespawn()
    {
        StopCoroutine(_timing);
        _timing = null;
        Transform.DOKill();
        ResetCoin();
    }

    private void ResetCoin()
    {
        isRun = false;
        Transform.LocalScale = Vector2.One;
        if (sprite != null) sprite.SortingLayer = SortingLayers.Effects;
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Simulated = true;
    }
}

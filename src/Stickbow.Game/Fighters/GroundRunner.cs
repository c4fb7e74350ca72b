using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Carries the runner along the ground toward the player at <see cref="speed"/> (negative runs toward
/// −x, the way the runner art faces). Once it is past the player it stops and just stands there.
/// </summary>
public sealed class GroundRunner : Behaviour, Stickbow.Engine.Templates.IPoolable
{
    public float speed = -1f;
    public GameObject? player;
    public float time;
    public bool call = true;
    public float taget;

    private float _builtSpeed;

    protected override void Awake() => _builtSpeed = speed;

    protected override void OnEnable() => player ??= FindPlayer();

    void Engine.Templates.IPoolable.OnSpawn() { }

    // The director turns a runner round for the right-hand control side; a recycled one starts as built.
    void Engine.Templates.IPoolable.OnDespawn()
    {
        speed = _builtSpeed;
        player = null;
        time = taget = 0;
        call = true;
    }

    protected override void Update()
    {
        // A player that has left (a revive brings a new one) is looked for again.
        if (player == null || player.IsDestroyed || !player.ActiveInHierarchy) player = FindPlayer();
        if (player != null && (Transform.Position.X - player.Transform.Position.X) * MathF.Sign(speed) > 0)
        {
            time += Time.DeltaTime;
            if (time >= 4) call = false;
            return;
        }
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + speed * Time.DeltaTime };
    }

    // The player's own root where there is one: its body parts carry the tag but fly about as a rag doll.
    private GameObject? FindPlayer() => Core.Manager.instance?.player1?.GameObject ?? Runtime.FindWithTag("Player");
}

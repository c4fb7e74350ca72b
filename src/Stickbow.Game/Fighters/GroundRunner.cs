using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Carries the runner along the ground toward the player. Once it is past the player it stops and
/// just stands there. It enters and runs the same way whichever side the player stands on.
/// </summary>
public sealed class GroundRunner : Behaviour
{
    public float speed = -1f;
    public GameObject? player;
    public float time;
    public bool call = true;
    public float taget;

    protected override void OnEnable() => player ??= Runtime.FindWithTag("Player");

    protected override void Update()
    {
        if (player != null && !player.IsDestroyed && Transform.Position.X < player.Transform.Position.X)
        {
            time += Time.DeltaTime;
            if (time >= 4) call = false;
            return;
        }
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + speed * Time.DeltaTime };
    }
}

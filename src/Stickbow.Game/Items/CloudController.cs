using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items;

/// <summary>Moves the clouds left; a cloud that leaves the screen on the left comes back on the right.</summary>
public sealed class CloudController : Behaviour
{
    public List<Cloud> clouds = new();

    protected override void Update()
    {
        var gc = GameController.instance;
        var camX = Runtime.MainCamera?.Transform.Position.X ?? 0f;
        var limit = (gc?.width ?? 28.4f) + 5f;
        foreach (var c in clouds)
        {
            var t = c.cloud.Transform;
            var p = t.Position;
            p.X -= Time.SmoothDeltaTime * c.speed;
            if (p.X < camX - limit) p.X = -p.X;
            t.Position = new Vector2(p.X, p.Y);
        }
    }
}

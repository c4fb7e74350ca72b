using Stickbow.Engine.Physics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Physics layers of the effects. Coins meet only the screen walls and the ground: they must not
/// knock fighters or arrows about. The walls meet only coins, so rag dolls and stray arrows leave the screen.
/// </summary>
public static class EffectLayers
{
    private const int Walls = PhysicsLayers.Walls;
    private const int Coin = PhysicsLayers.Coins;

    /// <summary>Sets the collision matrix for coins and walls; <paramref name="groundLayers"/> are the layers the ground is on.</summary>
    public static void Configure(PhysicsWorld physics, IEnumerable<int> groundLayers)
    {
        var ground = new HashSet<int>(groundLayers);
        for (var layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(Coin, layer, layer != Walls && !ground.Contains(layer));
            if (layer != Coin) physics.IgnoreLayerCollision(Walls, layer, true);
        }
    }
}

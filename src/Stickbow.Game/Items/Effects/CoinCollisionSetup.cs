using Stickbow.Engine.Core;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Sets the coin and wall collisions once the scene is built, when the ground exists: coins meet the
/// walls and whatever layers the "Ground"-tagged objects are on (the default layer if none is found).
/// </summary>
public sealed class CoinCollisionSetup : Behaviour
{
    public const string GroundTag = "Ground";

    protected override void Start()
    {
        var grounds = new List<GameObject>();
        Runtime.FindAllWithTag(GroundTag, grounds);
        var layers = grounds.Count == 0 ? [0] : grounds.Select(g => g.Layer).ToArray();
        EffectLayers.Configure(Runtime.Physics, layers);
    }
}

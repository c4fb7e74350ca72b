namespace Stickbow.Game.Archery;

/// <summary>
/// Physics layers arrows work with. Body parts of each side sit on their side's layer so a bomb can
/// search fighters only; arrows and hint dots have their own layers.
/// </summary>
public static class ArcheryLayers
{
    public const int Arrow = 8;
    public const int PlayerBodies = 9;
    public const int EnemyBodies = 10;

    /// <summary>What a bomb arrow's blast searches: the bodies of both sides.</summary>
    public const int BombMask = (1 << PlayerBodies) | (1 << EnemyBodies);
}

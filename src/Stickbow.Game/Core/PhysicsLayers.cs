namespace Stickbow.Game.Core;

/// <summary>
/// Every physics layer of the field in one table, so no two pieces of the game claim the same number.
/// Body parts sit on their side's layer so a bomb can search fighters only, and parts of one side never
/// collide with each other (a rag doll does not tangle in itself). Coins meet only the walls and the
/// ground; the walls meet only coins.
/// </summary>
public static class PhysicsLayers
{
    public const int Ground = 0;
    public const int Arrow = 8;
    public const int PlayerBodies = 9;
    public const int EnemyBodies = 10;
    /// <summary>A bow a fallen fighter let go of: it lands on the ground and nothing else.</summary>
    public const int DroppedBow = 11;
    public const int Walls = 12;
    public const int Coins = 13;

    /// <summary>What a bomb arrow's blast searches: the bodies of both sides.</summary>
    public const int BombMask = (1 << PlayerBodies) | (1 << EnemyBodies);
}

using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Physics layers of the fighters' body parts, one per side. Parts of one side never collide with each
/// other, so a rag doll does not tangle in itself and a fallen archer does not shove its neighbour.
/// </summary>
public static class FighterLayers
{
    public const int Player = PhysicsLayers.PlayerBodies;
    public const int Enemy = PhysicsLayers.EnemyBodies;

    public static int Of(FighterKind kind) => kind == FighterKind.Player ? Player : Enemy;

    /// <summary>The body-part tag the arrows test (player fighters "Player", archers and bosses "Enemy").</summary>
    public static string TagOf(FighterKind kind) => kind == FighterKind.Player ? "Player" : "Enemy";
}

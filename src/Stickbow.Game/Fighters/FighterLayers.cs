using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Which physics layer and tag a fighter's body parts carry, by side (the layers are in PhysicsLayers).
/// </summary>
public static class FighterLayers
{
    public static int Of(FighterKind kind) => kind == FighterKind.Player ? PhysicsLayers.PlayerBodies : PhysicsLayers.EnemyBodies;

    /// <summary>The body-part tag the arrows test (player fighters "Player", archers and bosses "Enemy").</summary>
    public static string TagOf(FighterKind kind) => kind == FighterKind.Player ? "Player" : "Enemy";
}

using System.Numerics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Data;

/// <summary>
/// The campaign field and its tuning: how much experience calls the boss, where enemies stand, how
/// fast they aim, the runner, the barrier, the black-list ranges and the floating items. x values are
/// for the "Control" setting 0 (enemies on the right); the other setting mirrors them.
/// </summary>
public sealed record CampaignData
{
    /// <summary>Experience the boss of level 1 needs; later levels grow from it.</summary>
    public required float StartExpEnough { get; init; }

    /// <summary>Hit points of the boss of level 1; later levels grow from it.</summary>
    public required float StartHp { get; init; }

    /// <summary>Enemy archers wanted on the field at once.</summary>
    public required int NumberEnemy { get; init; }

    /// <summary>Seconds between the arrivals of the opening wave.</summary>
    public required float TimeShowEnemy { get; init; }

    /// <summary>The three rows enemies stand in: an x range and a standing height each.</summary>
    public required IReadOnlyList<PostionEnemy> EnemyRows { get; init; }

    /// <summary>The enemy box: x range for placement, y range for bobbing.</summary>
    public required Vector2 EnemyMin { get; init; }
    public required Vector2 EnemyMax { get; init; }

    /// <summary>The player's box: x range for placement, y range for bobbing.</summary>
    public required Vector2 PlayerMin { get; init; }
    public required Vector2 PlayerMax { get; init; }

    /// <summary>Where the player stands in the first-play tutorial.</summary>
    public required Vector2 PlayerTutorialPosition { get; init; }

    /// <summary>Where the first enemy stands in the first-play tutorial (row 0).</summary>
    public required Vector2 EnemyTutorialPosition { get; init; }

    /// <summary>Bobbing speed of moving fighters, world units per second.</summary>
    public required float BobSpeed { get; init; }

    /// <summary>Enemy bow turning speed, degrees per second.</summary>
    public required float AccelAngle { get; init; }

    /// <summary>Enemy draw speed, force units per second.</summary>
    public required float AccelForce { get; init; }

    /// <summary>Where runners enter.</summary>
    public required Vector2 PointEnemyRun { get; init; }

    public required RunnerData Runner { get; init; }
    public required BarrierData Barrier { get; init; }

    /// <summary>Level ranges the director walks to find the current black-list run.</summary>
    public required IReadOnlyList<BlackList> BlackList { get; init; }

    /// <summary>Corners of the arrow rain: x between them, y from <see cref="RainTo"/>.Y up 10 units.</summary>
    public required Vector2 RainFrom { get; init; }
    public required Vector2 RainTo { get; init; }

    public required FloatingItemData HealItem { get; init; }
    public required FloatingItemData ArrowRainItem { get; init; }
}

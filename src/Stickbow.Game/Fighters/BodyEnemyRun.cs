using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>On each runner body-part collider (tag "enamurun"): the runner it belongs to.</summary>
public sealed class BodyEnemyRun : Behaviour
{
    public const string Tag = "enamurun";

    public EnemyRunNew? EnemyRun;
}

using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The zone round a boss that, while shown, makes the boss jump away from a player's arrow.</summary>
public sealed class CheckTeleport : Behaviour
{
    public const string Tag = "CheckTeleport";

    public BossController? boss;
}

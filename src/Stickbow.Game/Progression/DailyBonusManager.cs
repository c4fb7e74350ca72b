using Stickbow.Engine.Core;

namespace Stickbow.Game.Progression;

/// <summary>
/// The daily rewards of the game scene: the five-day daily gift offered after the first match of a
/// launch (and the daily missions, in their own part of this class).
/// </summary>
public sealed partial class DailyBonusManager : Behaviour
{
    [ThreadStatic] public static DailyBonusManager? instance;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

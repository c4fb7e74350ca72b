using Stickbow.Engine.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// The run-long holder of the service components (cloud start, reminder): the first one survives
/// scene loads and a later copy removes itself, so each service starts once per run. It also fixes
/// the frame rate the whole game is paced for.
/// </summary>
public sealed class ServiceController : Behaviour
{
    public const int TargetFrameRate = 60;

    [ThreadStatic] public static ServiceController? instance;

    protected override void Awake() => PersistentInstance.Claim(ref instance, this);

    protected override void Start() => Runtime.Screen.TargetFrameRate = TargetFrameRate;

    protected override void OnDestroy() => PersistentInstance.Release(ref instance, this);
}

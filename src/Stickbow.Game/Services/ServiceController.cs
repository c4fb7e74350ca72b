using Stickbow.Engine.Core;

namespace Stickbow.Game.Services;

/// <summary>Holds the game to 60 frames a second for the whole run; one instance outlives scene loads.</summary>
public sealed class ServiceController : Behaviour
{
    public const int TargetFrameRate = 60;

    [ThreadStatic] public static ServiceController? instance;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => Runtime.Screen.TargetFrameRate = TargetFrameRate;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

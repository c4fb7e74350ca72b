using Stickbow.Engine;
using Stickbow.Game.Core;

namespace Stickbow.Game.Scenes;

/// <summary>The two scenes of the game: the loader and the field with every panel.</summary>
public static class SceneCatalog
{
    public const string LoadingSceneName = "LoadingScene";
    public const string GameSceneName = "GameScene";
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static void Register(GameRuntime runtime, GameServices services)
    {
        runtime.Scenes.Register(LoadingSceneName, LoadingSceneIndex, s => LoadingSceneBuilder.Build(s, services));
        runtime.Scenes.Register(GameSceneName, GameSceneIndex, s => GameSceneBuilder.Build(s, services));
    }
}

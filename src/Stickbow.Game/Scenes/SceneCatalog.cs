using Stickbow.Engine;

namespace Stickbow.Game.Scenes;

/// <summary>The two scenes of the game: the loader and the field with every panel.</summary>
public static class SceneCatalog
{
    public const string LoadingSceneName = "LoadingScene";
    public const string GameSceneName = "GameScene";
    public const int LoadingSceneIndex = 0;
    public const int GameSceneIndex = 1;

    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(LoadingSceneName, LoadingSceneIndex, LoadingSceneBuilder.Build);
        runtime.Scenes.Register(GameSceneName, GameSceneIndex, GameSceneBuilder.Build);
    }
}

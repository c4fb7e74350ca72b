using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;

namespace Stickbow.Game.Scenes;

public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>();
        scene.Runtime.Scenes.LoadSceneAsync(SceneCatalog.GameSceneIndex);
    }
}

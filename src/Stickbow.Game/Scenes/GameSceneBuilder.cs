using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;

namespace Stickbow.Game.Scenes;

public static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>();
        var ground = scene.Create("Ground");
        var r = ground.AddComponent<ShapeRenderer>();
        r.Sprite = new VectorSprite()
            .Box(new System.Numerics.Vector2(0, -14), new System.Numerics.Vector2(70, 6), Color.FromHex("#5a9e3c"))
            .Circle(new System.Numerics.Vector2(-14, 9), 2.2f, Color.FromHex("#fff3b0"));
    }
}

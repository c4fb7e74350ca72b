using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items;

/// <summary>
/// Builds the screen walls, left, right and bottom, just outside the visible area so bouncing coins
/// stay in view. There is no top wall: coins fly up and out toward the counter. Each wall is a unit
/// box stretched by its scale, <see cref="colDepth"/> deep.
/// </summary>
public sealed class CreateEdge : Behaviour
{

    public float colDepth = 4f;
    public float zPosition;
    public Vector2 screenSize;
    public Vector2 cameraPos;
    public Transform? bottomCollider, rightCollider, leftCollider;

    protected override void Awake()
    {
        var cam = Runtime.MainCamera;
        if (cam == null) return;
        var w = Runtime.Screen.Width;
        var h = Runtime.Screen.Height;
        var origin = cam.ScreenToWorldPoint(Vector2.Zero);
        screenSize = new Vector2(
            Vector2.Distance(origin, cam.ScreenToWorldPoint(new Vector2(w, 0))) * 0.5f,
            Vector2.Distance(origin, cam.ScreenToWorldPoint(new Vector2(0, h))) * 0.5f);
        cameraPos = cam.Transform.Position;

        rightCollider = Wall("RightCollider", new Vector2(colDepth, 2f * screenSize.Y));
        rightCollider.Position = new Vector2(cameraPos.X + screenSize.X + rightCollider.LocalScale.X * 0.5f, cameraPos.Y);
        leftCollider = Wall("LeftCollider", new Vector2(colDepth, 2f * screenSize.Y));
        leftCollider.Position = new Vector2(cameraPos.X - screenSize.X - leftCollider.LocalScale.X * 0.5f, cameraPos.Y);
        bottomCollider = Wall("BottomCollider", new Vector2(2f * screenSize.X, colDepth));
        bottomCollider.Position = new Vector2(cameraPos.X, cameraPos.Y - screenSize.Y - bottomCollider.LocalScale.Y * 0.5f);
    }

    private Transform Wall(string name, Vector2 scale)
    {
        var go = GameObject.CreateChild(name);
        go.Layer = PhysicsLayers.Walls;
        go.Transform.LocalScale = scale;
        go.AddComponent<BoxCollider2D>();
        return go.Transform;
    }
}

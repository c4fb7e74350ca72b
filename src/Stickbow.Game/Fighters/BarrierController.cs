using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The block that slides up and down between the sides and stops arrows; after its tenth turn at the
/// bottom it also spins, until the next level resets it.
/// </summary>
public sealed class BarrierController : Behaviour
{
    /// <summary>Bottom turns after which the barrier starts to spin.</summary>
    public const int TurnsBeforeSpin = 9;

    public float speedMove = 4f;
    public bool isRotate;
    public float speedRotate = 90f;
    /// <summary>Lowest (x) and highest (y) y of the barrier.</summary>
    public Vector2 minAndMaxY = new(-8f, 6f);
    public Vector2 startPos;
    public Vector2 dirMove;
    public int countMove;

    protected override void Awake()
    {
        dirMove = new Vector2(0, -1);
        countMove = 0;
        startPos = Transform.Position;
    }

    protected override void Update()
    {
        Move(Time.DeltaTime * speedMove);
        if (isRotate) Transform.LocalRotation += Time.SmoothDeltaTime * speedRotate;
    }

    /// <summary>Back to the start, not spinning, the turn count cleared.</summary>
    public void OnStart()
    {
        countMove = 0;
        isRotate = false;
        Transform.Position = startPos;
        Transform.LocalRotation = 0;
    }

    public void Move(float speed)
    {
        var p = Transform.Position;
        if (p.Y <= minAndMaxY.X)
        {
            dirMove = new Vector2(0, 1);
            countMove++;
            if (countMove > TurnsBeforeSpin) isRotate = true;
        }
        else if (p.Y >= minAndMaxY.Y)
        {
            dirMove = new Vector2(0, -1);
        }
        Transform.Position = new Vector2(p.X, p.Y + dirMove.Y * speed);
    }
}

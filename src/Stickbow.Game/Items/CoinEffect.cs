using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>A coin that bursts from a fallen fighter and flies to the gold counter, which credits it.</summary>
public sealed class CoinEffect : Behaviour
{
    public float minSpeed = 18f, maxSpeed = 26f;
    public float speed;
    public int coinAdded;
    public bool isRun;

    public void OnStartInGame(int coinAdded) => this.coinAdded = coinAdded;
}

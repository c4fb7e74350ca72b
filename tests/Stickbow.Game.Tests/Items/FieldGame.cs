using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Physics;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Tests.Items;

/// <summary>A headless game on a fresh profile, with shortcuts for the effects under test.</summary>
public sealed class FieldGame : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-fx-" + Guid.NewGuid().ToString("N"));

    public FieldGame((int Width, int Height)? display = null)
    {
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, DisplayResolution = display ?? (1280, 720) });
    }

    public HeadlessGame Game { get; }
    public GameRuntime Runtime => Game.Runtime;
    public Vector2 Camera => Runtime.MainCamera!.Transform.Position;
    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfView => new(Runtime.MainCamera!.HalfWidth, Runtime.MainCamera.OrthographicSize);

    /// <summary>A coin from the pool at <paramref name="at"/>, pushed with <paramref name="velocity"/> and started.</summary>
    public CoinEffect SpawnCoin(Vector2 at, Vector2 velocity, int gold = 1)
    {
        var go = Runtime.Pool.Spawn(EffectTemplates.Coin(), null, at);
        go.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        var coin = go.GetComponent<CoinEffect>()!;
        coin.OnStartInGame(gold);
        return coin;
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/*
 * Runs a headless game on its own temporary profile and gives fighter tests short ways to reach
 * the director, the game state and the fighters on the field. The properties look things up again
 * on each read, so they follow the running game, and they throw a clear error when something is
 * not there yet.
 */
using System.Numerics;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Fighters;

/// <summary>A headless game on a fresh profile, at the practice duel the game scene opens with.</summary>
public sealed class FieldGame : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-fighter-" + Guid.NewGuid().ToString("N"));

    public FieldGame()
    {
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir });
    }

    public HeadlessGame Game { get; }
    public Manager Manager => Manager.instance ?? throw new InvalidOperationException("no director");
    public GameController State => GameController.instance ?? throw new InvalidOperationException("no game state");
    public PlayerController Player => Manager.player1 ?? throw new InvalidOperationException("no player");

    /// <summary>
    /// Single makes this throw unless exactly one enemy is active, so it suits the practice duel
    /// and not a crowded field.
    /// </summary>
    public EnemyController Target => Fighters<EnemyController>().Single(e => e.GameObject.ActiveInHierarchy);

    public IEnumerable<T> Fighters<T>() where T : StickMan => FieldFighters.Of<T>(Manager);

    public BossController SpawnBoss()
    {
        // The boss is built straight from its template, not taken from the pool, then placed and
        // given its health bar.
        var go = Manager.bossTemplate!.Instantiate(Game.Runtime, Manager.characterTF);
        var boss = go.RequireComponent<BossController>();
        FighterSpawner.Place(boss, new Vector2(20f, -2.5f), facesRight: false);
        boss.SpawnHealthBar();
        return boss;
    }

    /// <summary>The texts showing on the world canvas (damage numbers, headshot banners).</summary>
    public List<string> ShownTexts()
    {
        var canvas = Manager.worldCanvas!;
        var shown = new List<string>();
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var go = canvas.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<Text>() is { } t) shown.Add(t.Value);
        }
        return shown;
    }

    public void Dispose()
    {
        // The game goes first so that it lets go of the profile files before their directory is
        // deleted.
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

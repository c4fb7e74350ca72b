using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Scenes;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>
/// A headless game on a fresh profile, at a chosen level, with the director ready to start a campaign
/// level. Where the scene has no fighters of its own yet, stand-in fighters are used.
/// </summary>
internal sealed class CampaignGame : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-campaign-" + Guid.NewGuid().ToString("N"));

    private CampaignGame(int level, int seed, bool tutorialDone)
    {
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, Seed = seed });
        Controller.level = level;
        Game.Prefs.SetInt(GamePlayVariable.level, level);
        Controller.isPlayTutorial = tutorialDone ? 1 : 0;
        Game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, Controller.isPlayTutorial);
        Manager = Manager.instance ?? CreateDirector();
        Manager.enemyTemplate ??= new StandInFighter<EnemyController>("Enemy");
        Manager.bossTemplate ??= new StandInFighter<BossController>("Boss");
    }

    public HeadlessGame Game { get; }
    public Manager Manager { get; }
    public GameController Controller => GameController.instance!;

    public static CampaignGame Start(int level = 1, int seed = 1, bool tutorialDone = true) => new(level, seed, tutorialDone);

    /// <summary>Starts the current level as the campaign button does.</summary>
    public void StartLevel(ICampaignDice? dice = null)
    {
        if (dice != null) Manager.Dice = dice;
        // Without a player template the director cannot create the player; a stand-in takes its place.
        if (Manager.playerTemplate == null) AddStandInPlayer();
        Manager.OnStartGameModeCampain();
        Controller.stateGame = StateGame.RunningGame;
    }

    public IEnumerable<EnemyController> Enemies => Fighters.OfType<EnemyController>();

    public IEnumerable<StickMan> Fighters
    {
        get
        {
            var t = Manager.characterTF!;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var f = t.GetChild(i).GameObject.GetComponent<StickMan>();
                if (f != null && !f.GameObject.IsDestroyed) yield return f;
            }
        }
    }

    public BossController? Boss => Fighters.OfType<BossController>().FirstOrDefault();

    /// <summary>An enemy falls with a body hit: it pays one experience, and a second later the director follows up.</summary>
    public void Kill(EnemyController enemy)
    {
        enemy.isDie = true;
        Controller.exp += 1;
        Game.RunSeconds(1f);
        Manager.OnEnemyFallen(enemy);
        Game.Runtime.Destroy(enemy.GameObject);
        Game.RunFrames(1);
    }

    public void KillBoss(BossController boss)
    {
        boss.isDie = true;
        Manager.isEndGame = true;
        Game.Runtime.Destroy(boss.GameObject);
        Game.RunFrames(1);
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private Manager CreateDirector()
    {
        var scene = Game.Runtime.Scenes.ActiveScene!;
        var go = scene.Create("Manager");
        var manager = go.AddComponent<Manager>();
        manager.characterTF = go.CreateChild("Characters").Transform;
        manager.bows = Game.App.Services.Catalogues.Bows.ToArray();
        var barrier = FindRoot(scene, "Barrier")?.GetComponent<BarrierController>();
        var runPoint = FindRoot(scene, "PointEnemyRun");
        CampaignBuilder.Configure(manager, Game.App.Services.Catalogues.Campaign, barrier, runPoint?.Transform);
        Game.RunFrames(1);
        return manager;
    }

    private void AddStandInPlayer()
    {
        var go = new StandInFighter<PlayerController>("Player").Instantiate(Game.Runtime, Manager.characterTF);
        go.Transform.Position = Game.App.Services.Catalogues.Campaign.PlayerTutorialPosition;
        Manager.player1 = go.GetComponent<PlayerController>();
        Manager.player1!.isPlayer = true;
    }

    private static GameObject? FindRoot(Engine.Scenes.Scene scene, string name) => scene.Roots.FirstOrDefault(r => r.Name == name);
}

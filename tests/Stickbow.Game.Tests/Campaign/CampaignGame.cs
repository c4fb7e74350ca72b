using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Tests.Fighters;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>A headless game on a fresh profile, at a chosen level, with the director ready to start a campaign level.</summary>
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
        Manager = Manager.instance!;
    }

    public HeadlessGame Game { get; }
    public Manager Manager { get; }
    public GameController Controller => GameController.instance!;

    public static CampaignGame Start(int level = 1, int seed = 1, bool tutorialDone = true) => new(level, seed, tutorialDone);

    /// <summary>Starts the current level as the campaign button does.</summary>
    public void StartLevel(ICampaignDice? dice = null)
    {
        if (dice != null) Manager.Dice = dice;
        Manager.OnStartGameModeCampain();
        Controller.stateGame = StateGame.RunningGame;
    }

    public IEnumerable<EnemyController> Enemies => Fighters.OfType<EnemyController>();

    public IEnumerable<StickMan> Fighters => FieldFighters.Of<StickMan>(Manager);

    public BossController? Boss => Fighters.OfType<BossController>().FirstOrDefault();

    /// <summary>Player 1 shrugs off the enemies' arrows, for tests about what happens around it.</summary>
    public void ToughPlayer()
    {
        var p = Manager.player1!;
        p.hp = p.curHp = 100_000;
    }

    /// <summary>An arrow's worth of damage to the torso that kills; the fighter's own death routine follows.</summary>
    public void Kill(ComputerArcher fighter)
    {
        fighter.GetHit(fighter.curHp + 1, "Torso", null, null, 0);
        Game.RunFrames(1);
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

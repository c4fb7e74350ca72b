using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items;

namespace Stickbow.Bench;

/// <summary>
/// A busy campaign field at level 60: three enemy archers and the boss shooting, player 1 holding a
/// triple-together bow drawn (its three-row hint rebuilt every frame) and an arrow rain of 70 falling
/// every three seconds. Nobody dies, so the load stays the same for as long as it runs.
/// </summary>
public sealed class CampaignField : IDisposable
{
    private static readonly int RainEvery = (int)(3f / HeadlessGame.FrameSeconds);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
    private readonly int _rains;
    private int _frame;

    /// <param name="rains">Arrow rains started together every three seconds.</param>
    public CampaignField(int rains = 1)
    {
        _rains = rains;
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, Seed = 60, RecordSound = false });
        var gc = GameController.instance!;
        Manager = Manager.instance!;
        gc.level = 60;
        gc.isPlayTutorial = 1;
        Game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
        gc.currentBow = BowGroups.From(gc.bows).Bow3Together[0];
        var pilot = AutoplayPilot.Attach(Game.Runtime.Scenes.ActiveScene!);
        pilot.startsLevels = false;
        pilot.holdSeconds = float.MaxValue; // keep drawing: the hint is rebuilt each frame, no arrow leaves
        Manager.OnStartGameModeCampain();
        gc.stateGame = StateGame.RunningGame;
        Game.RunSeconds(6.5f);
        Manager.CallBoss(1, new System.Numerics.Vector2(20, -2.5f), false);
        Game.RunSeconds(2f);
        Toughen();
    }

    public HeadlessGame Game { get; }
    public Manager Manager { get; }

    /// <summary>One frame of the field: a rain every three seconds, everyone kept standing.</summary>
    public void Frame()
    {
        if (_frame % RainEvery == 0)
            for (var i = 0; i < _rains; i++) Manageritem.instance?.PressMuaTen();
        Game.RunFrames(1);
        if (_frame % 60 == 0) Toughen();
        _frame++;
    }

    public int Count<T>() where T : class
    {
        var field = Manager.characterTF!;
        var n = 0;
        for (var i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<T>() != null) n++;
        return n;
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // Replacements come in with ordinary hit points; everyone is kept standing.
    private void Toughen()
    {
        var field = Manager.characterTF!;
        for (var i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<StickMan>() is { } f && !f.isDie)
                f.hp = f.curHp = 1_000_000;
    }
}

using Stickbow.Engine.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Core.TwoPlayer;

/// <summary>
/// The clock of a two-player match. It sits on the two-player HUD, so it runs only while that HUD
/// shows. The display never shows more than 60: a two-minute match reads 60 for its whole first minute.
/// </summary>
public sealed class Mode2PlayerController : Behaviour
{
    /// <summary>Match length in minutes.</summary>
    public int timeMode2Player = 2;
    public float timePlayCurMode2Player;

    public void OnStartMode2Player()
    {
        timePlayCurMode2Player = 0;
        if (GameController.instance is { } gc) gc.isPlayMode2Player = true;
    }

    protected override void Update()
    {
        var gc = GameController.instance;
        if (gc is not { isPlayMode2Player: true }) return;
        var length = 60 * timeMode2Player;
        if (timePlayCurMode2Player < length)
        {
            timePlayCurMode2Player += Time.DeltaTime;
            UIManager.instance?.SetTimeTxtMode2Player(RemainingShown(length, timePlayCurMode2Player));
            return;
        }
        UIManager.instance?.SetTimeTxtMode2Player(0);
        if (gc.modePlay == Mode.PvP)
        {
            gc.stateGame = StateGame.EndGame;
            UIManager.instance?.OnEndGamePvP();
        }
        gc.isPlayMode2Player = false;
    }

    /// <summary>The whole seconds left as the display shows them, never above 60.</summary>
    public static int RemainingShown(int lengthSeconds, float elapsed)
        => Math.Clamp(lengthSeconds - (int)MathF.Floor(elapsed), 0, 60);
}

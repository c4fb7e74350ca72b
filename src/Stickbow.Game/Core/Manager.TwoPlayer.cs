using Stickbow.Engine.Input;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core;

/// <summary>The two-player match: both players on the field with bow 0, no items, no enemies.</summary>
public sealed partial class Manager
{
    private readonly InputState?[] _playerInputs = new InputState?[2];

    /// <summary>
    /// The input of player 1 or 2 when each player has their own (an online match), else null and the
    /// players share the game's input. Kept here, not on the fighter, because a fallen player is made anew.
    /// </summary>
    public InputState? InputOf(int playerId) => playerId is 1 or 2 ? _playerInputs[playerId - 1] : null;

    /// <summary>Gives each player their own input, or (nulls) hands the game's shared input back.</summary>
    public void SetPlayerInputs(InputState? player1, InputState? player2)
    {
        _playerInputs[0] = player1;
        _playerInputs[1] = player2;
    }

    /// <summary>Starts a two-player match; the caller opens the HUD and sets the game running.</summary>
    public void OnStartGameMode2Player()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        ClearField();
        isEndGame = false;
        isRevive = false;
        gc.modePlay = Mode.PvP;
        gc.score1 = gc.score2 = gc.headShot1 = gc.headShot2 = 0;
        SpawnStickManPlayer(true, false, false);
        SpawnStickManPlayer(false, false, false);
        gc.timePlayCurMode2Player = 0;
        gc.isPlayMode2Player = true;
    }

    /// <summary>Closes a two-player match that ended or was left: counts it and clears the field.</summary>
    public void OnEndGamePvP()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        Runtime.Preferences.Increment(GamePlayVariable.countPlayMode2Player);
        gc.isPlayMode2Player = false;
        UI.UIManager.instance?.HideHintFire();
        gc.countPlay++;
        if (gc.countPlay == 1) Progression.DailyBonusManager.instance?.OnStart();
        StopAllCoroutines();
        ClearField();
    }
}

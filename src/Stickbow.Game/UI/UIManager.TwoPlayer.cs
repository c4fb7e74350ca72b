using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>The two-player HUD (each score on its player's side, the clock) and its end panel.</summary>
public sealed partial class UIManager
{
    public Text? timeMode2PlayerTxt;
    public Text? noticeEndgameModePvP;
    public Text? score1EndPvP, score2EndPvP, headShot1EndPvP, headShot2EndPvP;
    /// <summary>The key captions under each player, shown at the first two-player match of a run.</summary>
    public GameObject? keyHintsMode2Player;
    public float keyHintSeconds = 7f;

    private bool _keyHintsShown;
    private int _shownTime = -1;

    /// <summary>Resets the HUD for a new match and starts its clock.</summary>
    public void OnStartMode2Player()
    {
        item?.SetActive(false);
        goldPanel?.SetActive(false);
        if (scorePlayer1TxtMode2Player != null) scorePlayer1TxtMode2Player.Value = "0";
        if (scorePlayer2TxtMode2Player != null) scorePlayer2TxtMode2Player.Value = "0";
        // Each score wears its player's colour (blue band, red band), whichever side the player stands on.
        TintPill(scorePlayer1TxtMode2Player, Art.Palette.Blue);
        TintPill(scorePlayer2TxtMode2Player, Art.Palette.Red);
        Game.timePlayCurMode2Player = 0;
        Game.isPlayMode2Player = true;
        mode2PlayerPanel?.GetComponent<Core.TwoPlayer.Mode2PlayerController>()?.OnStartMode2Player();
        if (!_keyHintsShown && keyHintsMode2Player != null)
        {
            _keyHintsShown = true;
            keyHintsMode2Player.SetActive(true);
            ShowKeyHintSides();
            StartCoroutine(HideKeyHints());
        }
    }

    // On one computer each player has a hand's keys. Online the other player's keys are on the other
    // computer and either hand's keys aim this player's own archer, so only the hint beside it shows.
    private void ShowKeyHintSides()
    {
        bool? localOnLeft = online == null ? null : (online.LocalPlayer == 0) == (Game.control == 0);
        keyHintsMode2Player!.Transform.Find("KeysLeft")?.GameObject.SetActive(localOnLeft != false);
        keyHintsMode2Player.Transform.Find("KeysRight")?.GameObject.SetActive(localOnLeft != true);
    }

    private IEnumerator<object?> HideKeyHints()
    {
        yield return Engine.Coroutines.Wait.Seconds(keyHintSeconds);
        keyHintsMode2Player?.SetActive(false);
    }

    public void SetScoreTxtPlayer(bool isPlayer1)
    {
        SetNumber(isPlayer1 ? scorePlayer1TxtMode2Player : scorePlayer2TxtMode2Player, isPlayer1 ? Game.score1 : Game.score2);
    }

    /// <summary>Called every frame by the clock; the label is rebuilt only when the shown seconds change.</summary>
    public void SetTimeTxtMode2Player(int time)
    {
        if (timeMode2PlayerTxt == null || time == _shownTime) return;
        _shownTime = time;
        timeMode2PlayerTxt.Value = TimeLabel(time);
    }

    /// <summary>Minutes and seconds with a blank between them: 65 reads "01 05", 600 reads "10 00".</summary>
    public static string TimeLabel(int time)
    {
        var m = time / 60;
        var s = time % 60;
        var separator = s < 10 ? " 0" : " ";
        return (time < 600 ? "0" : "") + m + separator + s;
    }

    /// <summary>The clock ran out: the field clears and the end panel names the winner.</summary>
    public void OnEndGamePvP()
    {
        var sound = SoundAndAudioManager.instance;
        if (sound?.audioSourceBG != null) sound.audioSourceBG.Enabled = false;
        Core.Manager.instance?.OnEndGamePvP();

        var gc = Game;
        var winner = gc.score2 < gc.score1 ? 1 : gc.score1 < gc.score2 ? 2 : 0;
        Ports.Replays.MatchEnded(winner == 0 ? "draw" : "player " + winner);
        OfferReplay();
        if (noticeEndgameModePvP != null)
            noticeEndgameModePvP.Value = LanguageManager.instance?.ResultLine(winner) ?? (winner == 0 ? "Draw" : "Player " + winner + " Win");
        sound?.SetAudioOther(winner == 0 ? sound.endGameDraw : sound.endGameWin);
        SetNumber(score1EndPvP, gc.score1);
        SetNumber(headShot1EndPvP, gc.headShot1);
        SetNumber(score2EndPvP, gc.score2);
        SetNumber(headShot2EndPvP, gc.headShot2);
        endgamePvPPanel?.SetActive(true);
        UpdateListOutfitUnlockeds();
        OnHome();
    }

    private static void TintPill(Text? label, Engine.Rendering.Color color)
    {
        if (label?.Transform.Parent?.GameObject.GetComponent<Image>() is { } pill) pill.Color = color;
    }

    /// <summary>Leaves the match at once: no result, nothing stored but the match count.</summary>
    public void PressedBackBtnMode2Player()
    {
        if (online != null) { online.Leave(); return; }
        ShowMainPanel(mode2PlayerPanel, null);
        Core.Manager.instance?.OnEndGamePvP();
        // The duel left early still counts for the day's missions: the badges learn of it.
        OnHome();
    }

    public void PressedShareBtnEndGamePvP()
        => Ports.Bridge.ShareGame(() => Runtime.Preferences.Increment(GamePlayVariable.countShareGame));

    public void PressedReplayBtnEndGamePvP()
    {
        if (online != null) online.AskRematch();
        else Ports.Bridge.ShowIntersitialAd(true, ReplayMode2Player);
    }

    public void PressedHomeBtnEndGamePvP()
    {
        if (online != null) { online.Leave(); return; }
        Ports.Bridge.ShowIntersitialAd(true, null);
        ShowMainPanel(mode2PlayerPanel, endgamePvPPanel);
        RestartMusicIfOn();
    }

    internal void ReplayMode2Player()
    {
        if (!lockstepMatch) Ports.Replays.MatchStarting(false, Replays.ReplayFile.Again);
        endgamePvPPanel?.SetActive(false);
        Game.stateGame = StateGame.RunningGame;
        Ports.Match.OnStartGameMode2Player();
        OnStartMode2Player();
        RestartMusicIfOn();
    }
}

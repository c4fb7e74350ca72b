/*
 * Makes the open profile refuse inserts by adding SQLite triggers from outside, then shoots in a
 * running campaign match to see how the game copes. Shots are real pointer drags, and the arrow
 * counter is the value followed through refusal and recovery. The test compares three views of it:
 * what the running game reports, what the notice on the canvas says and what the database file
 * holds.
 */
using System.Numerics;
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Profile;

/// <summary>A profile the game cannot write (a full disk): the game plays on, says so on screen, and saves again when it can.</summary>
public sealed class FailedWriteTests : IDisposable
{
    // Another program's hold on the file, a full disk: SQLite refuses every change to the profile.
    private const string RefuseWrites = """
        CREATE TRIGGER refuse_plain BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        CREATE TRIGGER refuse_obscured BEFORE INSERT ON obscured BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
        """;
    /// <summary>
    /// Both triggers have to go, since either one left behind would keep blocking its own table.
    /// </summary>
    private const string AllowWrites = "DROP TRIGGER refuse_plain; DROP TRIGGER refuse_obscured;";

    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Shoot(HeadlessGame game)
    {
        // The drag is laid out in world units and converted to screen points, from (5, 2) back to
        // (2.5, 0.5). The frames after the release give the game time to count the shot and to
        // show or hide the notice.
        var start = new Vector2(5, 2);
        game.Pointer.Down(game.WorldToScreen(start));
        game.RunFrames(2);
        game.Pointer.Move(game.WorldToScreen(start + new Vector2(-2.5f, -1.5f)));
        game.RunFrames(3);
        game.Pointer.Up(game.WorldToScreen(start + new Vector2(-2.5f, -1.5f)));
        game.RunFrames(30);
    }

    private static SaveNotice Notice(HeadlessGame game)
        => UIManager.instance!.canvas!.Transform.Find("SaveNotice")!.GameObject.GetComponent<SaveNotice>()!;

    [Theory]
    [InlineData(0, "Progress is not being saved")]
    [InlineData(1, "Прогресс не сохраняется")]
    [InlineData(2, "Fortschritt wird nicht gespeichert")]
    public void A_shot_that_cannot_be_saved_plays_on_shows_a_notice_and_is_saved_at_the_next_change(int language, string notice)
    {
        // Tutorial flag and language are stored by an earlier run, so the game under test finds
        // them at its own start.
        _folder.Run(game =>
        {
            game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
            game.Prefs.SetInt(GamePlayVariable.language, language);
        });
        using var game = _folder.Start();
        Manager.instance!.OnStartGameModeCampain();
        GameController.instance!.stateGame = StateGame.RunningGame;
        game.RunFrames(10);
        Assert.False(Notice(game).Shown);

        // The triggers come only once the game is running and the notice is seen hidden, so the
        // start itself can still write.
        _folder.ExecuteRaw(RefuseWrites);
        Shoot(game);
        Assert.Equal(1, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
        var shown = Notice(game);
        Assert.True(shown.Shown);
        Assert.Equal(notice, shown.caption!.Value);
        // A second refused shot must not add a second error line.
        Shoot(game);
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("could not save", StringComparison.Ordinal));

        _folder.ExecuteRaw(AllowWrites);
        Shoot(game);
        game.RunFrames(2);
        Assert.False(Notice(game).Shown);
        // Two refused shots and one accepted make 3 in the file, not 1: the running count is what
        // gets written, so the refused shots are not lost.
        Assert.Equal(3, game.Prefs.GetInt(GamePlayVariable.arrowShootedCount));
        Assert.Equal(3L, _folder.ScalarRaw("SELECT value FROM prefs WHERE key = 'ArrowShootedCount'"));
    }
}

/*
 * Runs the real LanguageManager inside a headless game and checks the words it puts on labels and
 * keeps for composed lines. The constructor starts a game on a temporary profile and fills every
 * public Text field of the manager with a fresh label holding a marker text. A test then stores a
 * language in GameController, calls SetLanguageTxt and reads the labels back by field name; a
 * label still showing the marker was not written. The fixture is rebuilt for each test case,
 * because xUnit creates a new instance of the class every time.
 */
using System.Reflection;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Localisation;

/// <summary>The language manager over a fixture of labels, one per label field, in a real headless game.</summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// Marker put on every label before a switch; finding it afterwards proves that the manager
    /// left that label alone.
    /// </summary>
    private const string Placed = "placed in the scene";

    // Labels the manager references but never writes.
    private static readonly string[] NeverWritten =
        { "nextLevel", "menuEndWin", "replayEndLose", "menuEndLose", "list", "sound", "music", "notiNotiPanel" };

    /// <summary>
    /// Found by reflection, so a Text field added to the manager joins these tests by itself: it
    /// must then be written in every language or be listed in NeverWritten.
    /// </summary>
    private static readonly FieldInfo[] LabelFields = typeof(LanguageManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(Text))
        .ToArray();

    /// <summary>
    /// The GUID gives each test case its own profile directory, so a language saved by one case
    /// cannot leak into another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-lang-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessGame _game;
    private readonly LanguageManager _manager;

    /// <summary>
    /// The game has to start before LanguageManager.instance is read, and the labels have to be in
    /// place before any test calls SetLanguageTxt.
    /// </summary>
    public LanguageSwitchTests()
    {
        _game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir });
        _manager = LanguageManager.instance!;
        var holder = _game.App.Runtime.Scenes.ActiveScene!.Create("LabelFixture");
        foreach (var f in LabelFields)
            f.SetValue(_manager, holder.CreateChild(f.Name).AddComponent(new Text { Value = Placed }));
    }

    /// <summary>
    /// The game is disposed before its profile directory is deleted, so that it no longer uses the
    /// files. An IOException from the deletion is swallowed: a leftover temporary directory does
    /// not fail a test.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Looks the field up by its name as a string, so a renamed or misspelt field shows up as a
    /// NullReferenceException at run time, not as a compile error.
    /// </summary>
    private string Label(string field) => ((Text)typeof(LanguageManager).GetField(field)!.GetValue(_manager)!).Value;

    /// <summary>
    /// The order counts: SetLanguageTxt takes the language from GameController, so the value must
    /// be stored before the call.
    /// </summary>
    private void Switch(TypeLanguage language)
    {
        GameController.instance!.language = (int)language;
        _manager.SetLanguageTxt();
    }

    /// <summary>
    /// Copies the current strings out of the labels, so a snapshot taken before a switch keeps the
    /// old words for comparison.
    /// </summary>
    private Dictionary<string, string> AllLabels() => LabelFields.ToDictionary(f => f.Name, f => Label(f.Name));

    [Theory]
    [InlineData(TypeLanguage.English, "Campaign", "Continue?", "Best Score", "Player 2", "ON", "OFF", "OFF", "Outfits", "Bow Store")]
    [InlineData(TypeLanguage.Russian, "Кампания", "Продолжить?", "Лучший счёт", "Игрок 2", "ВКЛ", "ВЫКЛ", "ВЫКЛ", "Костюмы", "Магазин луков")]
    [InlineData(TypeLanguage.German, "Kampagne", "Weiterspielen?", "Bestes Ergebnis", "Spieler 2", "AN", "AUS", "AUS", "Outfits", "Bogenladen")]
    public void Labels_carry_the_words_of_the_language(TypeLanguage language, string mode, string continueTitle, string bestScore,
        string player2, string on, string offMusic, string offSound, string outfitPanel, string bowStorePanel)
    {
        Switch(language);

        Assert.Equal(mode, Label("modeCampain"));
        Assert.Equal(continueTitle, Label("continueTitle"));
        Assert.Equal(bestScore, Label("bestScoreEndWin"));
        Assert.Equal(bestScore, Label("bestScoreEndLose"));
        Assert.Equal(player2, Label("player2EndPvP"));
        Assert.Equal(on, Label("onSound"));
        Assert.Equal(on, Label("onMusic"));
        Assert.Equal(offMusic, Label("offMusic"));
        Assert.Equal(offSound, Label("offSound"));
        Assert.Equal(outfitPanel, Label("outfitOutFitPanel"));
        Assert.Equal(bowStorePanel, Label("bowStoreBowStorePanel"));
    }

    /// <summary>
    /// Checks both directions: a listed label that gets written fails just as an unlisted one that
    /// keeps the marker or ends up blank.
    /// </summary>
    [Theory]
    [InlineData(TypeLanguage.English)]
    [InlineData(TypeLanguage.Russian)]
    [InlineData(TypeLanguage.German)]
    public void Every_listed_label_is_written_and_the_unlisted_ones_keep_their_scene_text(TypeLanguage language)
    {
        Switch(language);

        foreach (var (field, text) in AllLabels())
        {
            if (NeverWritten.Contains(field)) Assert.Equal(Placed, text);
            else Assert.False(text == Placed || string.IsNullOrWhiteSpace(text), $"{field} was not written in {language}");
        }
    }

    [Fact]
    public void Switching_away_and_back_restores_every_label_and_kept_word()
    {
        Switch(TypeLanguage.English);
        var english = AllLabels();
        // A tuple of the kept words, which are no labels and so are missing from AllLabels; tuples
        // compare value by value in the assertion below.
        var englishWords = (_manager.level, _manager.best, _manager.player, _manager.win, _manager.draw, _manager.left, _manager.right, _manager.visitUs);

        Switch(TypeLanguage.German);
        var german = AllLabels();
        // Going through Russian as well means that the return to English has to replace every
        // label and word that the two other languages changed.
        Switch(TypeLanguage.Russian);
        Switch(TypeLanguage.English);

        Assert.Equal(english, AllLabels());
        Assert.Equal(englishWords, (_manager.level, _manager.best, _manager.player, _manager.win, _manager.draw, _manager.left, _manager.right, _manager.visitUs));
        // Guards against a switch that does nothing, which would pass the equality checks above.
        // The last assertion wants more than half of the labels to differ between English and
        // German, leaving room for words both share.
        Assert.Equal("OFF", english["offMusic"]);
        Assert.Equal("AUS", german["offMusic"]);
        // Words that German shares with English ("Level", "Outfits", "OK") aside, the switch changed the labels.
        Assert.True(english.Count(kv => german[kv.Key] != kv.Value) > english.Count / 2);
    }

    [Theory]
    [InlineData(TypeLanguage.English, "Best: 1250", "Level 7", "Left", "Right", "Player 1 Wins", "Player 2 Wins", "Draw", "Visit Us")]
    [InlineData(TypeLanguage.Russian, "Рекорд: 1250", "Уровень 7", "Слева", "Справа", "Игрок 1 победил", "Игрок 2 победил", "Ничья", "Загляни к нам")]
    [InlineData(TypeLanguage.German, "Rekord: 1250", "Level 7", "Links", "Rechts", "Spieler 1 gewinnt", "Spieler 2 gewinnt", "Unentschieden", "Besuch uns")]
    public void Composed_labels_glue_the_kept_words(TypeLanguage language, string best, string level, string left, string right,
        string win1, string win2, string draw, string visitUs)
    {
        Switch(language);

        Assert.Equal(best, _manager.BestScoreLine(1250));
        Assert.Equal(level, _manager.LevelLine(7));
        Assert.Equal(left, _manager.ControlSide(0));
        Assert.Equal(right, _manager.ControlSide(1));
        // The argument is the winner's number, with 0 for a draw. The player's number stands
        // inside the sentence: 2 in German gives "Spieler 2 gewinnt".
        Assert.Equal(win1, _manager.ResultLine(1));
        Assert.Equal(win2, _manager.ResultLine(2));
        Assert.Equal(draw, _manager.ResultLine(0));
        Assert.Equal(visitUs, _manager.visitUs);
    }

    /// <summary>
    /// The list has positions 0 to 2, so 3 is the first value past its end, -1 lies before its
    /// start and int.MaxValue is the far extreme. All three must fall back to English without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_language_value_outside_the_list_reads_as_English(int stored)
    {
        GameController.instance!.language = stored;

        _manager.SetLanguageTxt();

        Assert.Equal("Campaign", Label("modeCampain"));
    }

    [Fact]
    public void A_profile_in_German_starts_with_German_words()
    {
        // The preference is written before the restart so that the new run picks it up. The
        // manager is then fetched through its static instance again, since _manager was captured
        // before the restart.
        _game.Prefs.SetInt(GamePlayVariable.language, (int)TypeLanguage.German);
        _game.Restart();
        LanguageManager.instance!.SetLanguageTxt();

        // "Level" is the same word in English, so it is "Spieler" that proves the language is
        // German.
        Assert.Equal("Level", LanguageManager.instance.level);
        Assert.Equal("Spieler", LanguageManager.instance.player);
    }
}

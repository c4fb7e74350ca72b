/*
 * Walks the more-games panel the way a player does and checks the catalogue behind it. The panel
 * test opens it from the main menu, compares its labels with the drawn game, visits the page, goes
 * back and opens it again. The catalogue tests skip the screen and call Catalogues.Load, once on
 * the default data and once on a temporary copy with a single entry spoiled.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Scenes;
using Stickbow.Game.Services;
using Stickbow.Game.Tests.Localisation;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Services;

/// <summary>The more-games panel: thirteen open-source games, one drawn per start, opened by their web pages.</summary>
public sealed class MoreGamesTests
{
    [Theory]
    [InlineData(TypeLanguage.English)]
    [InlineData(TypeLanguage.Russian)]
    [InlineData(TypeLanguage.German)]
    public void The_panel_shows_the_drawn_game_in_the_players_language_and_visit_opens_its_page(TypeLanguage language)
    {
        using var rig = new ShellRig(p => p.SetInt(GamePlayVariable.language, (int)language), realServices: true);
        // Label sizes are judged with the game font's own metrics when they can be loaded;
        // otherwise the rig's measurer stays in place.
        if (GameFontMetrics.Load() is { } font) rig.Game.Runtime.UI.TextMeasurer = font;
        rig.Tap("MoreGames", rig.Ui.mainPanel);
        // Falls back to looking under the canvas by panel name when the search through the scene
        // roots finds no control.
        var control = rig.Game.Runtime.Scenes.ActiveScene!.FindInRoots<MoreGameControl>() ?? FindControl(rig);
        Assert.True(control._MoreGameMenu!.ActiveSelf);
        var game = control.Current!;
        Assert.Equal(game.Title, control._nameGame!.Value);
        Assert.Equal(game.Tagline.In(language), control._desGame!.Value);
        rig.Game.RunSeconds(0.6f);
        var inspector = new LabelInspector(language);
        inspector.Inspect(rig.Game.Runtime, "more games");
        // Checked as a count so that the failure message can list the problems, one per line.
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));

        rig.Tap("Visit", control._MoreGameMenu);
        Assert.Equal(new Uri(game.Link), Assert.Single(rig.Game.Links.Opened));
        rig.Tap("Back", control._MoreGameMenu);
        Assert.False(control._MoreGameMenu.ActiveSelf);

        // The same game until the next start.
        rig.Tap("MoreGames", rig.Ui.mainPanel);
        Assert.Same(game, control.Current);
    }

    private static MoreGameControl FindControl(ShellRig rig) =>
        rig.Find("MoreGamesPanel", rig.Ui.canvas).GetComponent<MoreGameControl>()!;

    [Fact]
    public void The_list_holds_thirteen_games_with_web_pages()
    {
        var games = Catalogues.Load().MoreGames;
        Assert.Equal(13, games.Count);
        // The scheme is tested separately, so a plain http page would fail here even if it counts
        // as a web address.
        Assert.All(games, g => Assert.True(ExternalLink.TryWebAddress(g.Link, out var uri) && uri.Scheme == "https"));
        Assert.Equal(13, games.Select(g => g.Title).Distinct().Count());
    }

    /// <summary>
    /// One case breaks a value, the others remove a required field. The first strings are exact
    /// fragments of moregames.json, so rewording the SuperTux entry there means changing them here.
    /// </summary>
    [Theory]
    [InlineData("\"link\": \"https://www.supertux.org\"", "\"link\": \"file:///etc/passwd\"", "link")]
    [InlineData("\"title\": \"SuperTux\", ", "", "title")]
    [InlineData(", \"german\": \"Hüpf und renn mit Pinguin Tux durch verschneite Länder\"", "", "german")]
    public void A_bad_entry_stops_the_start_naming_file_entry_and_field(string from, string to, string field)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-moregames-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Load takes a whole directory, so the other data files are copied unchanged and the
            // error can only come from the one edited below.
            foreach (var f in Directory.GetFiles(DataFile.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            var path = Path.Combine(dir, "moregames.json");
            var text = File.ReadAllText(path);
            // Replace does nothing when the fragment is absent; this check makes an outdated
            // fragment fail here instead of as a missing exception.
            Assert.Contains(from, text);
            File.WriteAllText(path, text.Replace(from, to));
            var e = Assert.Throws<DataLoadException>(() => Catalogues.Load(dir));
            Assert.Contains("moregames.json", e.Message);
            Assert.Contains(field, e.Message);
        }
        finally
        {
            // A file still in use must not hide the test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}

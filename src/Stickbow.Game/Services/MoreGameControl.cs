using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Services;

/// <summary>
/// The more-games panel: one free and open-source game, drawn when the panel's component starts and
/// kept until the next start, with its picture, title and tagline; its button opens the game's page
/// through the same web-only link rule as every other link of the game.
/// </summary>
public sealed class MoreGameControl : Behaviour
{
    public GameObject? _MoreGameMenu;
    public int _numberGame;
    public Text? _nameGame, _desGame, _visitLabel, _title;
    public Image? _imageGame, _cardGame;
    /// <summary>One picture per entry.</summary>
    public IReadOnlyList<Engine.Rendering.VectorSprite> _imageGameToLink = [];
    public IReadOnlyList<MoreGameData> games = [];

    public MoreGameData? Current => _numberGame >= 0 && _numberGame < games.Count ? games[_numberGame] : null;

    protected override void Start()
    {
        if (games.Count == 0) return;
        _numberGame = Random.Range(0, games.Count);
        Fill();
    }

    public void ShowMoreGamePanel()
    {
        Fill();
        _MoreGameMenu?.SetActive(true);
    }

    /// <summary>The panel's button: the drawn game's page.</summary>
    public void GameBtn()
    {
        if (Current is { } game) OpenGame(game.Link);
    }

    public void CloseMoreGamePanelBtn() => _MoreGameMenu?.SetActive(false);

    public void OpenGame(string url) => ExternalLink.Open(Runtime, url);

    private void Fill()
    {
        if (Current is not { } game) return;
        var language = (TypeLanguage)(GameController.instance?.language ?? 0);
        if (_nameGame != null) _nameGame.Value = game.Title;
        if (_desGame != null) _desGame.Value = game.Tagline.In(language);
        if (_cardGame != null) _cardGame.Color = game.Color;
        if (_imageGame != null && _numberGame < _imageGameToLink.Count) _imageGame.Sprite = _imageGameToLink[_numberGame];
        if (UI.Localisation.LanguageManager.instance?.Current?.moreGames is { } words)
        {
            if (_title != null) _title.Value = words.title;
            if (_visitLabel != null) _visitLabel.Value = words.visit;
        }
    }
}

/*
 * Assembles the modal once and attaches a MoreGameControl to its screen object, then hands that
 * control the widgets whose content changes: card, picture, title, tagline and the Visit label. A
 * picture is made for each game up front, in an array parallel to the games list, so one index
 * serves both. Title and tagline start empty. The Back, Visit and main-panel buttons all call into
 * the returned control.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Services;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The more-games panel: the drawn game's picture on its colour card, its title and tagline, and a button to its page.</summary>
public static class MoreGamesPanelBuilder
{
    public static MoreGameControl Build(GameObject root, UIManager ui, IReadOnlyList<MoreGameData> games)
    {
        var box = UiKit.Modal(root, "MoreGamesPanel", new Vector2(820, 420), new Vector2(0, -20), out var screen);
        // Added before the widgets because the buttons below bind to its methods; its widget
        // fields are filled in only as Build goes on.
        var control = screen.AddComponent(new MoreGameControl
        {
            _MoreGameMenu = screen,
            games = games,
            _imageGameToLink = games.Select(g => MoreGameArt.GamePad(g.Color)).ToArray(),
        });
        control._title = UiKit.Ribbon(box, "More Games", 400, UiColors.Action);
        UiKit.RoundButton(box, "Back", 74, UiColors.Danger, MenuIcons.Close()).OnClick(control.CloseMoreGamePanelBtn)
            .Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));

        var card = box.CreateUiChild("Card", new Vector2(240, 240));
        card.AnchoredPosition = new Vector2(-250, -10);
        // The control keeps this image apart from the picture inside it, so card colour and
        // picture can change separately.
        control._cardGame = card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 30, Color = Palette.Blue, OutlineColor = Palette.Ink, OutlineWidth = 5, RaycastTarget = false });
        control._imageGame = UiKit.Picture(card.GameObject, "Picture", MoreGameArt.GamePad(Palette.Red), new Vector2(200, 200));

        control._nameGame = UiKit.Label(box, "Title", "", UiFonts.Heading, UiColors.Text, new Vector2(440, 64), new Vector2(130, 70));
        var des = UiKit.Label(box, "Tagline", "", UiFonts.Body, UiColors.Muted, new Vector2(440, 96), new Vector2(130, -6));
        des.Wrap = true;
        control._desGame = des;
        var visit = UiKit.Button(box, "Visit", new Vector2(280, 88), UiColors.Play, "Visit", MenuIcons.Play(), new Vector2(130, -118)).OnClick(control.GameBtn);
        control._visitLabel = visit.Label;

        // Read once, so the main panel's button must be assigned before Build runs; when it is
        // null the panel is still built, but nothing here opens it.
        ui.moreGamesBtnMainPanel?.OnClick.AddListener(control.ShowMoreGamePanel);
        return control;
    }
}

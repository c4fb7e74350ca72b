using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Online;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// What an online match adds to the two-player panels: the link card in the top band beside the
/// right-hand score, the status line under that band, and the card that says why a match stopped. The
/// link card and the status line are built over the end panel, so both show beside it.
/// </summary>
public static class OnlineMatchBuilder
{
    public const int BarCount = 4;

    public static void Build(GameObject root, UIManager ui)
    {
        var host = root.CreateUiChild("OnlineMatch").Stretch();
        var indicator = host.GameObject.AddComponent<LinkIndicator>();
        ui.linkIndicator = indicator;
        BuildCard(host, indicator);
        BuildStatus(host, indicator);
        // Over the link card, though they no longer meet: the tag hangs over a head, the card stays in the top band.
        BuildYouMarker(host);
    }

    /// <summary>The stop card, over every panel the player could be on when a match stops.</summary>
    public static void BuildNotice(GameObject root, UIManager ui) => ui.onlineNotice = Notice(root);

    /// <summary>The "You" tag over this player's archer: a pill in the player's colour with a point down to the head.</summary>
    private static void BuildYouMarker(RectTransform host)
    {
        var marker = host.GameObject.AddComponent<YouMarker>();
        marker.host = host;
        var tag = host.CreateUiChild("YouMarker", new Vector2(112, 66));
        tag.AnchorMin = tag.AnchorMax = new Vector2(0.5f, 0.5f);
        tag.Pivot = new Vector2(0.5f, 0f);
        marker.tag = tag;
        marker.group = tag.GameObject.AddComponent<CanvasGroup>();
        marker.group.BlocksRaycasts = false;
        var point = tag.CreateUiChild("Point", new Vector2(22, 22));
        point.AnchorMin = point.AnchorMax = new Vector2(0.5f, 0f);
        point.AnchoredPosition = new Vector2(0, 16);
        point.Transform.Rotation = 45f;
        marker.point = point.GameObject.AddComponent(new Image { Shape = ImageShape.Rectangle, Color = Palette.Blue, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        var pill = tag.CreateUiChild("Pill", new Vector2(112, 48)).Pin(new Vector2(0.5f, 1f), Vector2.Zero);
        marker.face = pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = Palette.Blue, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        var label = UiKit.Label(pill.GameObject, "Label", "You", UiFonts.Body, Palette.Cream, new Vector2(96, 40));
        label.OutlineColor = Palette.Ink;
        label.RaycastTarget = false;
        marker.label = label;
        tag.GameObject.SetActive(false);
    }

    private static void BuildCard(RectTransform host, LinkIndicator indicator)
    {
        // In the top band with the score pills and the clock, never down in the sky where an archer on a high
        // platform stands; the indicator picks the corner or the spot under the clock for the screen's width.
        var card = host.CreateUiChild("LinkCard", LinkIndicator.CardSize);
        LinkIndicator.PlaceCard(card, host.Rect.Width);
        card.GameObject.SetActive(false);
        indicator.card = card.GameObject;
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 30, Color = Palette.Ink.WithAlpha(0.78f), OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });

        var disc = card.CreateUiChild("Disc", new Vector2(50, 50)).Pin(new Vector2(0, 0.5f), new Vector2(6, 0));
        indicator.disc = disc.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Blue, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        var bars = new Image?[BarCount];
        for (var i = 0; i < BarCount; i++)
        {
            var height = 10f + 6f * i;
            var bar = disc.CreateUiChild("Bar" + i, new Vector2(6, height));
            bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 0.5f);
            bar.Pivot = new Vector2(0.5f, 0);
            bar.AnchoredPosition = new Vector2(-12 + 8 * i, -14);
            bars[i] = bar.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 2, Color = Palette.Cream, RaycastTarget = false });
        }
        indicator.bars = bars;

        indicator.roundTrip = UiKit.Label(card.GameObject, "RoundTrip", "\u2013 ms", UiFonts.Small, Palette.Cream, new Vector2(144, 28), new Vector2(33, 11), alignment: TextAnchor.MiddleLeft);
        indicator.detail = UiKit.Label(card.GameObject, "Delay", "delay 50 ms", UiFonts.Small * 0.72f, Palette.Cream, new Vector2(144, 20), new Vector2(33, -13), alignment: TextAnchor.MiddleLeft);
        // The longest words ("Schwache Verbindung") shrink a little rather than widen the card into the score pill.
        indicator.detail.BestFit = true;
        indicator.detail.MinFontSize = 12f;
        indicator.roundTrip.RaycastTarget = indicator.detail.RaycastTarget = false;
    }

    private static void BuildStatus(RectTransform host, LinkIndicator indicator)
    {
        // Just under the top band at the right: beside the end panel and clear of everything along the bottom
        // edge. It shows only while play is held (a wait, a finished match), so it never hides a live shot.
        var holder = host.CreateUiChild("Status", new Vector2(280, 70)).Pin(new Vector2(1, 1), new Vector2(-16, -130));
        var (pill, caption) = NoticePill.Build(holder, "Pill", "Hourglass", Hourglass(), 42, 10, "Waiting for the other player…", new Vector2(206, 62));
        caption.Wrap = true;
        indicator.status = pill;
        indicator.statusLabel = caption;
    }

    private static OnlineNotice Notice(GameObject root)
    {
        var box = UiKit.Modal(root, "OnlineNotice", new Vector2(640, 380), Vector2.Zero, out var screen);
        var notice = screen.AddComponent<OnlineNotice>();
        notice.screen = screen;
        notice.title = UiKit.Ribbon(box, "Online Match", 380, UiColors.Action);
        notice.message = UiKit.Label(box, "Message", "The connection to the other player was lost.", UiFonts.Body, UiColors.Text, new Vector2(540, 180), new Vector2(0, 30));
        notice.message.Wrap = true;
        notice.ok = UiKit.Button(box, "Ok", new Vector2(220, 88), UiColors.Play, "OK", position: new Vector2(0, -120), fontSize: UiFonts.Heading).OnClick(notice.PressedOk).Label;
        return notice;
    }

    /// <summary>A gold disc with an ink hourglass: what the status line waits for.</summary>
    private static VectorSprite Hourglass()
    {
        var s = new VectorSprite();
        s.Circle(Vector2.Zero, 0.5f, Palette.Ink);
        s.Circle(Vector2.Zero, 0.42f, Palette.Gold);
        s.Polygon(Palette.Ink, new Vector2(-0.2f, 0.26f), new Vector2(0.2f, 0.26f), new Vector2(0.03f, 0), new Vector2(0.2f, -0.26f), new Vector2(-0.2f, -0.26f), new Vector2(-0.03f, 0));
        s.Polygon(Palette.Cream, new Vector2(-0.1f, -0.2f), new Vector2(0.1f, -0.2f), new Vector2(0, -0.08f));
        return s;
    }
}

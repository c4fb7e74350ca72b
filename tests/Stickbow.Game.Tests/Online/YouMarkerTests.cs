/*
 * Plays a two-player match between two headless games over a link in memory and checks what each
 * player sees: the marker over their own archer, their own key hints, and a link card that covers
 * nothing that matters. The games are moved on by OnlinePair.FramesUntil, and the helpers then
 * read one side at a time. They do so inside side.Run, because UIManager.instance and
 * Manager.instance stand for that side's game only there. The main test ends by comparing the
 * state hashes of the two games, so the marker must not disturb the match.
 */
using System.Numerics;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;
using Stickbow.Game.Tests.Localisation;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Online;

public sealed class YouMarkerTests
{
    /// <summary>
    /// Null when the metrics cannot be loaded, in which case the game keeps the text measurer it
    /// has.
    /// </summary>
    private static readonly GameFontMetrics? Font = GameFontMetrics.Load();

    /// <summary>
    /// Copies what is needed out of the marker in one call, so the test can compare both sides
    /// without going back into either game.
    /// </summary>
    private static (bool Shown, PlayerController? Over, string Word, float Alpha) Marker(HeadlessGameThread side) => side.Run(_ =>
    {
        var marker = UIManager.instance!.linkIndicator!.GetComponent<YouMarker>()!;
        return (marker.IsShown, marker.Over, marker.label!.Value, marker.group!.Alpha);
    });

    /// <summary>
    /// What the link card overlaps on screen: a score pill, the clock, the back button, or an archer's box
    /// (feet to a little over the head, a bow's reach each side) at either end of the highest platform row, on either side.
    /// </summary>
    private static List<string> CardCovers(HeadlessGameThread side) => side.Run(game =>
    {
        var ui = UIManager.instance!;
        var card = RectTransform.Of(ui.linkIndicator!.card!);
        Assert.True(card.GameObject.ActiveInHierarchy);
        var box = card.GetScreenRect();
        var covers = new List<string>();
        var hud = ui.mode2PlayerPanel!.Transform;
        foreach (var name in new[] { "Back", "Clock", "ScoreLeft", "ScoreRight" })
            if (Overlaps(box, RectTransform.Of(hud.FindDeep(name)!.GameObject).GetScreenRect())) covers.Add(name);
        var manager = Manager.instance!;
        foreach (var archer in new[] { manager.player1!, manager.player2! })
        {
            // The height of the head above the archer's own position, added to the platform's
            // height below to find where the head would be up there.
            var lift = LeaderCrown.HeadOf(archer)!.Position.Y - archer.Transform.Position.Y;
            var top = archer.maxXAndMaxY.Y;
            // Both ends of the archer's range are tried, and their mirror images too, as the
            // archer may stand on the other side. An end at 6 gives a box from 4.5 to 7.5.
            foreach (var x in new[] { archer.minXAndMinY.X, archer.maxXAndMaxY.X, -archer.minXAndMinY.X, -archer.maxXAndMaxY.X })
            {
                var low = game.Runtime.WorldToScreen(new Vector2(x - 1.5f, top));
                var high = game.Runtime.WorldToScreen(new Vector2(x + 1.5f, top + lift + 1f));
                if (Overlaps(box, Rect.FromMinMax(low, high))) covers.Add($"archer {archer.ID} at ({x}, {top})");
            }
        }
        return covers;
    });

    /// <summary>
    /// Boxes that only share an edge have no width or height in common and do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };

    /// <summary>
    /// The side is read from where the archer stands, not from the player number. The names
    /// returned are those of the key hint objects, ready to compare with ShownKeyHints.
    /// </summary>
    private static string SideOf(HeadlessGameThread side, PlayerController archer)
        => side.Run(_ => archer.Transform.Position.X < 0 ? "KeysLeft" : "KeysRight");

    private static string ShownKeyHints(HeadlessGameThread side) => side.Run(_ =>
    {
        var hints = UIManager.instance!.keyHintsMode2Player!;
        Assert.True(hints.ActiveSelf);
        // With both hints showing this gives KeysLeft,KeysRight and with neither an empty text, so
        // comparing it with one name also proves the other is hidden.
        return string.Join(",", new[] { "KeysLeft", "KeysRight" }.Where(n => hints.Transform.Find(n)!.GameObject.ActiveSelf));
    });

    [Theory]
    [InlineData(TypeLanguage.English, "en", "You")]
    [InlineData(TypeLanguage.Russian, "ru", "Ты")]
    [InlineData(TypeLanguage.German, "de", "Du")]
    public void Each_side_marks_its_own_archer_as_the_match_starts_then_fades_and_the_match_stays_in_step(TypeLanguage language, string code, string word)
    {
        var (hostLink, guestLink) = MemoryPeerLink.Pair(roundTripMs: 40);
        using var pair = new OnlinePair(hostLink, guestLink, language: code, prepareHost: g => { if (Font != null) g.Runtime.UI.TextMeasurer = Font; });
        // Both games have to be past frame 30, since each runs its own copy of the match and one
        // may be behind.
        Assert.True(pair.FramesUntil(() => pair.HostMatch.Frame > 30 && pair.GuestMatch.Frame > 30, 600));

        var host = Marker(pair.Host);
        var guest = Marker(pair.Guest);
        Assert.True(host.Shown && guest.Shown);
        // The host plays player 1 and the guest player 2, so the same marker has to sit over a
        // different archer in each game.
        Assert.Same(pair.Host.Run(_ => Manager.instance!.player1), host.Over);
        Assert.Same(pair.Guest.Run(_ => Manager.instance!.player2), guest.Over);
        Assert.Equal(word, host.Word);
        Assert.Equal(word, guest.Word);
        Assert.Empty(CardCovers(pair.Host));
        Assert.Empty(CardCovers(pair.Guest));
        // The key hint shows only beside this computer's own archer: the other player's keys are elsewhere.
        Assert.Equal(SideOf(pair.Host, host.Over!), ShownKeyHints(pair.Host));
        Assert.Equal(SideOf(pair.Guest, guest.Over!), ShownKeyHints(pair.Guest));
        // Looks at the host's labels in the chosen language, which is why only the host was given
        // the real font measurements.
        var inspector = new LabelInspector(language);
        pair.Host.Run(() => inspector.Inspect(pair.Host.Game.Runtime, "you marker"));
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));

        // A few seconds in it has faded away, and both sides still play the very same match.
        var fadedBy = (int)((YouMarker.ShownSeconds + YouMarker.FadeSeconds) * 60) + 120;
        // The shown and fading seconds are turned into frames at 60 a second, with 120 more to
        // spare.
        Assert.True(pair.FramesUntil(() => pair.HostMatch.Frame > fadedBy && pair.GuestMatch.Frame > fadedBy, 1200));
        Assert.False(Marker(pair.Host).Shown);
        Assert.False(Marker(pair.Guest).Shown);
        // Hashes can be compared only when they belong to the same frame, so this waits until both
        // sides last hashed the same one. It must also be recent, at most 60 frames before the
        // fade was due to be over, or an early hash would prove nothing about the fade.
        Assert.True(pair.FramesUntil(() => pair.HostMatch.LastHash.Frame == pair.GuestMatch.LastHash.Frame && pair.HostMatch.LastHash.Frame >= fadedBy - 60, 240));
        Assert.Equal(pair.HostMatch.LastHash, pair.GuestMatch.LastHash);
        Assert.Equal(OnlinePhase.Playing, pair.HostMatch.Phase);
    }

    [Fact]
    public void On_a_screen_narrower_than_wide_the_link_card_hangs_under_the_clock_and_still_hides_nobody()
    {
        // A 4:3 display: no room in the corner beside the right-hand score.
        var (hostLink, guestLink) = MemoryPeerLink.Pair(roundTripMs: 40);
        using var pair = new OnlinePair(hostLink, guestLink, display: (1440, 1080));
        Assert.True(pair.FramesUntil(() => pair.HostMatch.Frame > 30 && pair.GuestMatch.Frame > 30, 600));
        foreach (var side in new[] { pair.Host, pair.Guest })
        {
            // Shows that the other layout was really chosen, so the check for covered things below
            // is made on the card in its place under the clock.
            Assert.True(side.Run(_ => UIManager.instance!.linkIndicator!.UnderClock));
            Assert.Empty(CardCovers(side));
        }
    }
}

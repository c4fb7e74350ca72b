/*
 * Launches a host match in a full shell whose other link end no game plays, then walks the link
 * card, status line and stop notices through their texts in one language. A LabelInspector gathers
 * problems at each stage, and they are asserted together at the end so one run reports them all.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Online;
using Stickbow.Game.Tests.Localisation;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Online;

/// <summary>The link card, the status line and every reason a match stops, in each language: nothing spills, nothing stays English.</summary>
public sealed class OnlineMatchLanguageTests
{
    /// <summary>
    /// May be null, in which case the runtime keeps its own text measurer.
    /// </summary>
    private static readonly GameFontMetrics? Font = GameFontMetrics.Load();

    [Theory]
    [InlineData(TypeLanguage.English, "en")]
    [InlineData(TypeLanguage.Russian, "ru")]
    [InlineData(TypeLanguage.German, "de")]
    public void The_card_the_status_line_and_the_stop_messages_fit(TypeLanguage language, string code)
    {
        var inspector = new LabelInspector(language);
        using var rig = new ShellRig(realServices: true, systemLanguage: code);
        if (Font != null) rig.Game.Runtime.UI.TextMeasurer = Font;
        var (link, other) = MemoryPeerLink.Pair(roundTripMs: 46);
        var match = rig.Game.App.Services.Online.Launch(link, OnlineRole.Host);
        rig.Game.RunFrames(2);
        inspector.Inspect(rig.Game.Runtime, "playing");
        var words = rig.Game.App.Services.Catalogues.Languages.For((int)language).onlineMatch;
        // 46 ms is 23 ms each way, or 1.4 frames: rounded up to 2 with one to spare, that makes 3
        // frames, which is 50 ms.
        Assert.Equal(words.delay.Replace("{ms}", "50"), rig.Ui.linkIndicator!.detail!.Value);

        rig.Game.RunSeconds(1f);   // nobody answers: the host waits
        Assert.True(match.Waiting);
        Assert.Equal(words.poorLink, rig.Ui.linkIndicator.detail.Value);
        Assert.Equal(words.waitingForOther, rig.Ui.linkIndicator.statusLabel!.Value);
        inspector.Inspect(rig.Game.Runtime, "waiting");

        foreach (var reason in new[] { OnlineStop.OtherLeft, OnlineStop.LinkLost, OnlineStop.Stalled, OnlineStop.OutOfStep, OnlineStop.BadPeer })
        {
            // The notice is shown directly, so every reason can be inspected without ending a
            // match five times.
            rig.Ui.onlineNotice!.Show(reason);
            rig.Game.RunFrames(1);
            Assert.Equal(OnlineNotice.Text(reason, words), rig.Ui.onlineNotice.Message);
            inspector.Inspect(rig.Game.Runtime, "stopped: " + reason);
        }
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));
        other.Dispose();
    }
}

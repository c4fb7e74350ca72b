using Stickbow.Game.Core;
using Stickbow.Game.Online;
using Stickbow.Game.Tests.Localisation;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Online;

/// <summary>Both pages of the Online panel, and every message its status line can show, in Russian and German: nothing spills, nothing stays English.</summary>
public sealed class OnlinePanelLanguageTests
{
    private static readonly GameFontMetrics? Font = GameFontMetrics.Load();

    [Theory]
    [InlineData(TypeLanguage.Russian, "ru")]
    [InlineData(TypeLanguage.German, "de")]
    public void Both_pages_and_every_status_message_fit_in_the_language(TypeLanguage language, string code)
    {
        var inspector = new LabelInspector(language);
        using var rig = new ShellRig(realServices: true, systemLanguage: code);
        if (Font != null) rig.Game.Runtime.UI.TextMeasurer = Font;
        rig.Tap("Online", rig.Ui.mainPanel);
        Assert.Equal(rig.Ui.labels.onlineMain!.Value, rig.Game.App.Services.Catalogues.Languages.For((int)language).online.title);
        var panel = rig.Game.App.Runtime.FindObjectOfType<OnlinePanel>()!;
        panel.settings = panel.settings with { Port = 0, DiscoveryAddress = "127.0.0.1" };
        rig.Game.RunSeconds(0.5f);
        inspector.Inspect(rig.Game.Runtime, "host page");
        rig.Tap("StartHost", panel.screen);
        rig.Game.RunSeconds(0.3f);
        inspector.Inspect(rig.Game.Runtime, "hosting");
        rig.Tap("JoinTab", panel.screen);
        rig.Game.RunSeconds(0.5f);
        inspector.Inspect(rig.Game.Runtime, "join page");

        var w = rig.Game.App.Services.Catalogues.Languages.For((int)language).online;
        // Digits only, so the check for Latin words looks at the language's own words.
        var ours = new OnlineIdentity("1.0.0+0123456789", "31201450").Describe();
        var messages = new[]
        {
            w.versionMismatch.Replace("{theirs}", "1.12.4+9876543 #77102934").Replace("{ours}", ours),
            w.connecting.Replace("{address}", "[2001:4860:4860::8888]:27960"),
            w.connectionFailed.Replace("{address}", "[2001:4860:4860::8888]:27960"),
            w.waiting + "\n" + w.refusedPassword, w.busy, w.badData, w.stalled, w.otherLeft, w.portInUse.Replace("{port}", "27960"),
        };
        // The panel rewrites its status line each frame; held still, the line shows each message in turn.
        panel.Enabled = false;
        foreach (var m in messages)
        {
            panel.status!.Value = m;
            rig.Game.Runtime.Step(1f / 60f);
            inspector.Inspect(rig.Game.Runtime, "status: " + m);
        }
        Assert.True(inspector.Problems.Count == 0, string.Join("\n", inspector.Problems));
    }
}

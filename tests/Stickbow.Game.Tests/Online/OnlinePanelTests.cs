/*
 * Drives the online menu inside a headless game by taps and typed keys, mostly with a real
 * LiteNetPeerLink on loopback as the other player. Open brings a test to the host or join page and
 * replaces the panel's launch callback with one that records the link and role, so a test can see
 * what would be handed to a match. Whatever must cross the network is awaited with PumpUntil,
 * whose condition runs one game frame each time it is asked, so the panel and the outside link
 * advance in turn. Each test builds its own ShellRig and reads port numbers from the running host,
 * since none is fixed.
 */
using System.Net;
using System.Text.Json;
using Stickbow.Engine.Input;
using Stickbow.Game.Core;
using Stickbow.Game.Online;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;
using static Stickbow.Game.Tests.Online.LinkPair;

namespace Stickbow.Game.Tests.Online;

/// <summary>The Online panel played as a player would, against a link on the other end of loopback.</summary>
public sealed class OnlinePanelTests
{
    /// <summary>
    /// Leaves the panel on the host page, or on the join page when join is true. The launched list
    /// fills later, when the panel calls launch, so tests poll its count.
    /// </summary>
    private static OnlinePanel Open(ShellRig rig, bool join, List<(IPeerLink Link, OnlineRole Role)> launched)
    {
        rig.Tap("Online", rig.Ui.mainPanel);
        var panel = rig.Game.App.Runtime.FindObjectOfType<OnlinePanel>()!;
        Assert.True(panel.screen!.ActiveSelf);
        Assert.False(rig.Ui.mainPanel!.ActiveSelf);
        // The recorded link is still open when it lands in the list, and the test that receives it
        // has to dispose it.
        panel.launch = (link, role) => launched.Add((link, role));
        // Any free port, and discovery asked on loopback only: tests never broadcast.
        panel.settings = panel.settings with { Port = 0, DiscoveryAddress = "127.0.0.1" };
        // Tapped only after the settings are replaced, so that whatever the join page asks of the
        // network already goes to loopback.
        if (join) rig.Tap("JoinTab", panel.screen);
        return panel;
    }

    /// <summary>
    /// The text goes to whichever field has the focus, so a caller focuses one first. The frame is
    /// what lets the panel take the text in.
    /// </summary>
    private static void Type(ShellRig rig, string text)
    {
        rig.Game.Input.TypeText(text);
        rig.Game.RunFrames(1);
    }

    [Fact]
    public void Hosting_waits_for_one_player_and_hands_the_shaken_hands_link_to_the_match()
    {
        using var rig = new ShellRig();
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        var panel = Open(rig, join: false, launched);
        rig.Tap(panel.hostPassword!.GameObject);
        Type(rig, "owl");
        rig.Tap("StartHost", panel.screen);
        Assert.Equal(LobbyPhase.Hosting, panel.Lobby.Phase);
        Assert.Equal("Waiting for a player…", panel.status!.Value);
        // The settings ask for port 0, so the number shown has to come from the socket the system
        // actually opened.
        Assert.Equal($"Port: {panel.Lobby.HostPort}", panel.portLine!.Value);
        // Typed while waiting, it would not be the password the host checks: the field holds still.
        Type(rig, "x");
        Assert.Equal("owl", panel.hostPassword.Value);

        // The guest borrows the running game's own identity, because another version or data would
        // be refused before any match could start.
        using var guest = LiteNetPeerLink.Join(new IPEndPoint(IPAddress.Loopback, panel.Lobby.HostPort), Options("owl", rig.Game.App.Services.OnlineIdentity));
        // The two ends finish the handshake at different moments, so both are awaited. The frames
        // move the panel's link, and PumpUntil moves the guest.
        Assert.True(PumpUntil(() => { rig.Game.RunFrames(1); return launched.Count == 1 && guest.IsConnected; }, guest));
        var (link, role) = launched[0];
        using var _ = link;
        Assert.Equal(OnlineRole.Host, role);
        Assert.True(link.IsConnected);
        Assert.False(panel.screen!.ActiveSelf);
        // The password was typed and used; it is in no log line and nowhere in the settings file.
        Assert.DoesNotContain(rig.Game.LogLines.Lines, l => l.Line.Contains("owl"));
        // ReadAllText throws when there is no file, so this also needs the settings to have been
        // saved by now.
        Assert.DoesNotContain("owl", File.ReadAllText(rig.Game.App.Services.SettingsPath));

        // Back from the match, the panel opens as new.
        panel.Show();
        rig.Game.RunFrames(1);
        Assert.Equal(LobbyPhase.Idle, panel.Lobby.Phase);
        Assert.Equal("", panel.status!.Value);
        Assert.NotNull(rig.Find("StartHost", panel.screen));
    }

    [Fact]
    public void Joining_a_typed_address_connects_and_the_address_is_remembered_in_the_settings()
    {
        using var rig = new ShellRig();
        using var host = LiteNetPeerLink.Host(0, Options(identity: rig.Game.App.Services.OnlineIdentity));
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        var panel = Open(rig, join: true, launched);
        Assert.True(panel.joinAddress!.Focused);
        Type(rig, "127.0.0.1:" + host.LocalPort + "9");
        // Down for one frame and up for the next makes a single key press, so just one character
        // goes.
        rig.Game.Input.SetKey(Key.Backspace, true);
        rig.Game.RunFrames(1);
        rig.Game.Input.SetKey(Key.Backspace, false);
        rig.Game.RunFrames(1);
        Assert.Equal("127.0.0.1:" + host.LocalPort, panel.joinAddress.Value);

        rig.Tap("StartJoin", panel.screen);
        // Read before the first pump of the host, while the attempt is still under way.
        Assert.Equal($"Connecting to 127.0.0.1:{host.LocalPort}…", panel.status!.Value);
        Assert.True(PumpUntil(() => { rig.Game.RunFrames(1); return launched.Count == 1; }, host));
        using var _ = launched[0].Link;
        Assert.Equal(OnlineRole.Guest, launched[0].Role);

        // Parsed from the file on disk, not from the settings in memory, so it shows that the
        // address was really written.
        var stored = JsonDocument.Parse(File.ReadAllText(rig.Game.App.Services.SettingsPath)).RootElement.GetProperty("Online");
        Assert.Equal("127.0.0.1:" + host.LocalPort, stored.GetProperty("Address").GetString());
    }

    [Fact]
    public void A_computer_name_is_looked_up_and_joined()
    {
        using var rig = new ShellRig();
        using var host = LiteNetPeerLink.Host(0, Options(identity: rig.Game.App.Services.OnlineIdentity));
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        var panel = Open(rig, join: true, launched);
        panel.joinAddress!.Value = "localhost:" + host.LocalPort;
        rig.Tap("StartJoin", panel.screen);
        // A failed join puts the lobby back to Idle, so waiting for either outcome ends the test
        // early, and the next assertion prints the panel's own status as the reason.
        Assert.True(PumpUntil(() => { rig.Game.RunFrames(1); return launched.Count == 1 || panel.Lobby.Phase == LobbyPhase.Idle; }, host));
        Assert.True(launched.Count == 1, panel.status!.Value);
        launched[0].Link.Dispose();
    }

    /// <summary>
    /// An empty first value means the real host's address, joined without its password. In the
    /// other row the port 99999 is above 65535, the highest there is.
    /// </summary>
    [Theory]
    [InlineData("", "Wrong password.")]
    [InlineData("127.0.0.1:99999", "That is not an address.")]
    public void A_refused_join_says_why_in_red_and_the_player_can_try_again(string typedOverride, string expected)
    {
        using var rig = new ShellRig();
        using var host = LiteNetPeerLink.Host(0, Options("secret", rig.Game.App.Services.OnlineIdentity));
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        var panel = Open(rig, join: true, launched);
        panel.joinAddress!.Value = typedOverride.Length > 0 ? typedOverride : "127.0.0.1:" + host.LocalPort;
        rig.Tap("StartJoin", panel.screen);
        // Idle is also the phase before a join is tried, so the status text is needed as well to
        // tell a refusal from a page where nothing has happened.
        Assert.True(PumpUntil(() => { rig.Game.RunFrames(1); return panel.Lobby.Phase == LobbyPhase.Idle && panel.status!.Value.Length > 0; }, host));
        Assert.Equal(expected, panel.status!.Value);
        Assert.Equal(Stickbow.Game.Art.Palette.Red, panel.status.Color);
        Assert.Empty(launched);
        Assert.NotNull(rig.Find("StartJoin", panel.screen));
    }

    [Fact]
    public void A_game_hosted_on_the_network_is_listed_and_picking_it_fills_the_address()
    {
        using var rig = new ShellRig();
        using var host = LiteNetPeerLink.Host(0, Options("x", rig.Game.App.Services.OnlineIdentity));
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        // The steps of Open are written out here because the default discovery address has to be
        // read before it is replaced.
        rig.Tap("Online", rig.Ui.mainPanel);
        var panel = rig.Game.App.Runtime.FindObjectOfType<OnlinePanel>()!;
        // Whatever taps a headless game gets (random soaks included), it asks this machine only.
        Assert.Equal("127.255.255.255", panel.settings.DiscoveryAddress);
        // Discovery is pointed at the port the test host was given, and this has to be done before
        // the join tab is tapped.
        panel.settings = panel.settings with { Port = host.LocalPort, DiscoveryAddress = "127.0.0.1" };
        rig.Tap("JoinTab", panel.screen);
        // The host is pumped too, since it has to answer the question before the first row can
        // appear.
        Assert.True(PumpUntil(() => { rig.Game.RunFrames(1); return panel.lanButtons[0].GameObject.ActiveSelf; }, host));
        Assert.Equal($"test-host · 127.0.0.1:{host.LocalPort}", panel.lanButtons[0].Label!.Value);
        // The host was opened with a password, so its row carries the lock, and picking it moves
        // the focus on to the password field.
        Assert.True(panel.lanLocks[0].GameObject.ActiveSelf);
        rig.Tap("Lan0", panel.screen);
        Assert.Equal($"127.0.0.1:{host.LocalPort}", panel.joinAddress!.Value);
        Assert.True(panel.joinPassword!.Focused);
        rig.Tap("Back", panel.screen);
        Assert.True(rig.Ui.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void Keys_typed_into_a_field_stay_in_it_and_Enter_submits_the_page()
    {
        using var rig = new ShellRig();
        var launched = new List<(IPeerLink Link, OnlineRole Role)>();
        var panel = Open(rig, join: false, launched);
        Assert.True(panel.hostPassword!.Focused);
        // Each round sends both the key and its character, as a real keyboard does. Three rounds
        // must leave exactly three spaces in the field and no button pressed.
        for (var i = 0; i < 3; i++)
        {
            // Space and Tab walk and press the menus' buttons, but not while a field has the keyboard.
            rig.Game.Input.SetKey(Key.Space, true);
            rig.Game.Input.TypeText(" ");
            rig.Game.RunFrames(1);
            rig.Game.Input.SetKey(Key.Space, false);
            rig.Game.RunFrames(1);
        }
        Assert.True(panel.screen!.ActiveSelf);
        Assert.Equal("   ", panel.hostPassword.Value);
        Assert.Equal(LobbyPhase.Idle, panel.Lobby.Phase);

        // The password field still has the focus, so Enter does the work of the StartHost button.
        // With no guest about, the lobby stays at Hosting and the panel stays open.
        rig.Game.Input.SetKey(Key.Enter, true);
        rig.Game.RunFrames(1);
        rig.Game.Input.SetKey(Key.Enter, false);
        rig.Game.RunFrames(1);
        Assert.Equal(LobbyPhase.Hosting, panel.Lobby.Phase);
        Assert.True(panel.screen.ActiveSelf);
    }
}

using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Online;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.UI;

/// <summary>
/// The Online panel from the main panel: a Host page (this computer's addresses and port, an optional
/// password, waiting for one player) and a Join page (the address, remembered, an optional password and
/// the games found on the local network). It runs the lobby each frame and, once the handshake is done,
/// hands the link to <see cref="launch"/>, which starts the match.
/// </summary>
public sealed class OnlinePanel : Behaviour
{
    public const int ShownLanGames = 4;

    public GameObject? screen, hostPage, joinPage;
    public ThemedButton? hostTab, joinTab, hostButton, joinButton, cancelHostButton, cancelJoinButton;
    public Text? title, addresses, portLine, hint, status, lanCaption, noLanGames;
    public Text? thisComputerCaption, hostPasswordCaption, addressCaption, joinPasswordCaption;
    public TextField? hostPassword, joinAddress, joinPassword;
    public Image? hostPasswordFrame, joinAddressFrame, joinPasswordFrame;
    public ThemedButton[] lanButtons = [];
    public Image[] lanLocks = [];
    /// <summary>The other panel (the main panel) hidden while this one is open.</summary>
    public GameObject? mainPanel;

    public OnlineSettings settings = new();
    public string settingsPath = "";
    public OnlineIdentity identity = new("0", "0");
    /// <summary>Whether the Join page asks the local network for games; a scripted join knows its address and sends nothing.</summary>
    public bool lookForGames = true;
    /// <summary>Starts the match on an open link; the match owns the link from then on.</summary>
    public Action<IPeerLink, OnlineRole> launch = static (_, _) => { };

    private OnlineLobby? _lobby;
    private bool _joining;

    public OnlineLobby Lobby => _lobby ??= new OnlineLobby(() => Words, Options, Launch, Discovery);

    private LanDiscovery Discovery()
    {
        var address = System.Net.IPAddress.Parse(settings.DiscoveryAddress);
        // The library's own broadcast for the default; any other address is asked directly.
        return address.Equals(System.Net.IPAddress.Broadcast)
            ? new LanDiscovery(settings.Port)
            : new LanDiscovery(settings.Port, [new System.Net.IPEndPoint(address, settings.Port)]);
    }

    public bool JoinPageShown => _joining;

    private OnlineTexts Words => LanguageManager.instance?.Current?.online
        ?? throw new InvalidOperationException("the Online panel opened before the language data was read");

    public void Show()
    {
        mainPanel?.SetActive(false);
        screen?.SetActive(true);
        // Back from a match, the panel opens as new, not on the last match's "Connected!".
        if (Lobby.Phase == LobbyPhase.Launched) Lobby.Cancel();
        if (joinAddress != null && joinAddress.Value.Length == 0) joinAddress.Value = settings.Address;
        FillWords();
        ShowPage(_joining);
    }

    public void PressedHostTab() => ShowPage(joining: false);

    public void PressedJoinTab() => ShowPage(joining: true);

    public void PressedHost()
    {
        if (Lobby.Phase == LobbyPhase.Hosting) Lobby.Cancel();
        else Lobby.Host(settings.Port, hostPassword?.Value ?? "");
    }

    public void PressedJoin()
    {
        if (Lobby.Phase == LobbyPhase.Joining) Lobby.Cancel();
        else Lobby.Join(joinAddress?.Value ?? "", settings.Port, joinPassword?.Value ?? "");
    }

    /// <summary>Picks a game found on the local network: its address goes into the field.</summary>
    public void PressedLanGame(int index)
    {
        var games = Lobby.LanGames;
        if (index < 0 || index >= games.Count || joinAddress == null) return;
        joinAddress.Value = OnlineAddress.Format(games[index].EndPoint);
        joinPassword?.Focus();
    }

    public void PressedBack()
    {
        Lobby.Cancel();
        Lobby.LookForGames(false);
        screen?.SetActive(false);
        mainPanel?.SetActive(true);
    }

    protected override void Update()
    {
        if (_lobby == null || screen is not { ActiveSelf: true })
        {
            _lobby?.Poll();
            return;
        }
        _lobby.Poll();
        Refresh();
    }

    protected override void OnDestroy() => _lobby?.Dispose();

    private void ShowPage(bool joining)
    {
        _joining = joining;
        if (Lobby.Phase is LobbyPhase.Hosting or LobbyPhase.Joining) Lobby.Cancel();
        hostPage?.SetActive(!joining);
        joinPage?.SetActive(joining);
        Lobby.LookForGames(joining && lookForGames);
        Paint(hostTab, !joining);
        Paint(joinTab, joining);
        (joining ? joinAddress : hostPassword)?.Focus();
        Refresh();
    }

    private void Launch(IPeerLink link, OnlineRole role)
    {
        if (role == OnlineRole.Guest && Lobby.JoinedAddress is { } joined && joined != settings.Address)
        {
            settings = settings with { Address = joinAddress?.Value.Trim() is { Length: > 0 } typed ? typed : joined };
            if (settingsPath.Length > 0) JsonSettingsFile.SaveMember(settingsPath, "Online", settings, Runtime.Log);
        }
        Runtime.Log.Info($"online: handshake done as {role.ToString().ToLowerInvariant()}, the match begins");
        screen?.SetActive(false);
        Lobby.LookForGames(false);
        launch(link, role);
    }

    private void FillWords()
    {
        var w = Words;
        Put(title, w.title);
        Put(hostTab?.Label, w.hostTab);
        Put(joinTab?.Label, w.joinTab);
        Put(thisComputerCaption, w.thisComputer);
        Put(hostPasswordCaption, w.password);
        Put(joinPasswordCaption, w.password);
        Put(addressCaption, w.address);
        Put(lanCaption, w.lanGames);
        Put(noLanGames, w.noLanGames);
        Put(addresses, string.Join("\n", LocalAddresses.List()));
        Put(hint, w.openPortHint.Replace("{port}", Port));
        Put(hostButton?.Label, w.host);
        Put(joinButton?.Label, w.join);
        Put(cancelHostButton?.Label, w.cancel);
        Put(cancelJoinButton?.Label, w.cancel);
    }

    private string Port => settings.Port.ToString(CultureInfo.InvariantCulture);

    private void Refresh()
    {
        var w = Words;
        var lobby = Lobby;
        Put(portLine, w.port + ": " + (lobby.HostPort > 0 ? lobby.HostPort.ToString(CultureInfo.InvariantCulture) : Port));
        if (status != null)
        {
            status.Value = lobby.Status;
            status.Color = lobby.StatusIsProblem ? Art.Palette.Red : UiColors.Text;
        }
        var hosting = lobby.Phase == LobbyPhase.Hosting;
        var joining = lobby.Phase == LobbyPhase.Joining;
        hostButton?.GameObject.SetActive(!hosting);
        cancelHostButton?.GameObject.SetActive(hosting);
        joinButton?.GameObject.SetActive(!joining);
        cancelJoinButton?.GameObject.SetActive(joining);
        // What is typed once hosting or joining has begun would change nothing; the fields hold still.
        ReadOnly(hostPassword, hosting);
        ReadOnly(joinAddress, joining);
        ReadOnly(joinPassword, joining);
        Frame(hostPasswordFrame, hostPassword);
        Frame(joinAddressFrame, joinAddress);
        Frame(joinPasswordFrame, joinPassword);
        RefreshLanGames(lobby.LanGames);
    }

    private void RefreshLanGames(IReadOnlyList<LanGame> games)
    {
        noLanGames?.GameObject.SetActive(games.Count == 0 && lookForGames);
        for (var i = 0; i < lanButtons.Length; i++)
        {
            var shown = i < games.Count;
            lanButtons[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var g = games[i];
            var name = g.HostName.Length > 0 ? g.HostName : "?";
            Put(lanButtons[i].Label, name + " · " + OnlineAddress.Format(g.EndPoint));
            lanButtons[i].Button.Interactable = !g.Busy;
            if (i < lanLocks.Length) lanLocks[i].GameObject.SetActive(g.NeedsPassword);
        }
    }

    private static void Frame(Image? frame, TextField? field)
    {
        if (frame == null) return;
        frame.OutlineColor = field is { Focused: true, ReadOnly: false } ? UiColors.Action.Bottom : UiColors.PanelEdge;
        frame.Color = field is { ReadOnly: true } ? UiColors.PanelFaceBottom : Engine.Rendering.Color.White;
    }

    private static void ReadOnly(TextField? field, bool readOnly)
    {
        if (field != null) field.ReadOnly = readOnly;
    }

    private static void Paint(ThemedButton? tab, bool selected)
    {
        if (tab != null) tab.Face.Color = (selected ? UiColors.Action : UiColors.Dark).Bottom;
    }

    private LinkOptions Options(MatchPassword password) => new()
    {
        Identity = identity,
        Words = Words,
        Password = password,
    };

    private static void Put(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }
}

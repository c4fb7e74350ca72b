/*
 * Builds the online play panel and connects its controls to an OnlinePanel component, which holds
 * the state and handles the taps. Build creates that component first, because the later steps
 * store their controls on it and bind its methods. The two page builders come next, and the start
 * and cancel buttons follow because they are children of those pages. Text fields from both pages
 * go into one shared list, which is also handed to each field as its group. Last come the main
 * menu entry and, at most once per services object, the component that starts an online game
 * straight away.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Online;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The Online panel: two tabs under the ribbon, the Host page (addresses and port on the left, the
/// password on the right, the port hint below) and the Join page (address and password on the left,
/// the games on the local network on the right), a status line and the one big button at the foot.
/// </summary>
public static class OnlinePanelBuilder
{
    /// <summary>
    /// The width of 400 matches the captions, so a field and the caption centred at the same x line
    /// up on both sides.
    /// </summary>
    private static readonly Vector2 FieldSize = new(400, 62);

    /// <summary>
    /// Returns the finished panel. The launch callback is not called here; it is handed to the
    /// panel with the link and role types it will need.
    /// </summary>
    public static OnlinePanel Build(GameObject root, UIManager ui, GameServices services, Action<IPeerLink, OnlineRole> launch)
    {
        var box = UiKit.Modal(root, "OnlinePanel", new Vector2(1000, 580), new Vector2(0, -18), out var screen);
        // With LoopbackOnly set, the panel gets a copy of the online settings whose discovery
        // address is the loopback broadcast address, so discovery stays on this machine. The with
        // expression leaves the settings held by services unchanged. A missing identity falls back
        // to the game's own.
        var panel = screen.AddComponent(new OnlinePanel
        {
            screen = screen,
            mainPanel = ui.mainPanel,
            settings = services.LoopbackOnly ? services.Settings.Online with { DiscoveryAddress = "127.255.255.255" } : services.Settings.Online,
            settingsPath = services.SettingsPath,
            identity = services.OnlineIdentity ?? OnlineIdentity.ForThisGame(),
            launch = launch,
        });
        panel.title = UiKit.Ribbon(box, "Online", 400, UiColors.Action);
        UiKit.RoundButton(box, "Back", 74, UiColors.Danger, MenuIcons.Close()).OnClick(panel.PressedBack)
            .Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));

        // Each tab is 330 wide and centred 175 from the middle, so their inner edges stop at -10
        // and 10, leaving a gap of 20. Host starts in the bright colour because its page is the
        // one left visible at first.
        panel.hostTab = UiKit.Button(box, "HostTab", new Vector2(330, 72), UiColors.Action, "Host a game", MenuIcons.Globe(), new Vector2(-175, 196)).OnClick(panel.PressedHostTab);
        panel.joinTab = UiKit.Button(box, "JoinTab", new Vector2(330, 72), UiColors.Dark, "Join a game", MenuIcons.Hand(), new Vector2(175, 196)).OnClick(panel.PressedJoinTab);

        // One list serves both pages and fills in build order: host password, join address, join
        // password.
        var fields = new List<TextField>();
        BuildHostPage(box, panel, fields);
        BuildJoinPage(box, panel, fields);

        panel.status = UiKit.Label(box, "Status", "", UiFonts.Small, UiColors.Text, new Vector2(900, 60), new Vector2(0, -150));
        panel.status.Wrap = true;
        // Start and Cancel on a page share the same spot, size and handler. The handler gets no
        // argument to say which was tapped, so it must go by the panel's own state, and the panel
        // must show one of the two at a time.
        panel.hostButton = UiKit.Button(panel.hostPage!, "StartHost", new Vector2(320, 84), UiColors.Play, "Host", MenuIcons.Play(), new Vector2(0, -218)).OnClick(panel.PressedHost);
        panel.joinButton = UiKit.Button(panel.joinPage!, "StartJoin", new Vector2(320, 84), UiColors.Play, "Join", MenuIcons.Play(), new Vector2(0, -218)).OnClick(panel.PressedJoin);
        panel.cancelHostButton = UiKit.Button(panel.hostPage!, "Cancel", new Vector2(320, 84), UiColors.Danger, "Cancel", MenuIcons.Close(), new Vector2(0, -218)).OnClick(panel.PressedHost);
        panel.cancelJoinButton = UiKit.Button(panel.joinPage!, "Cancel", new Vector2(320, 84), UiColors.Danger, "Cancel", MenuIcons.Close(), new Vector2(0, -218)).OnClick(panel.PressedJoin);
        // Submitting a field does the same as tapping the page's big button. These fields are set
        // by the page builders, so this has to come after both.
        panel.joinAddress!.Submitted = _ => panel.PressedJoin();
        panel.joinPassword!.Submitted = _ => panel.PressedJoin();
        panel.hostPassword!.Submitted = _ => panel.PressedHost();

        BuildMainPanelButton(ui, panel);
        // The flag lives on services, not on the panel, so building the panel again with the same
        // services does not trigger the start mode a second time.
        if (services.OnlineStart != null && !services.StartModeTaken)
        {
            services.StartModeTaken = true;
            ui.GameObject.AddComponent(new OnlineStartShortcut { start = services.OnlineStart, panel = panel });
        }
        return panel;
    }

    private static void BuildHostPage(GameObject box, OnlinePanel panel, List<TextField> fields)
    {
        // The page is stretched over the box, so positions on it are measured from the same centre
        // as the tabs and status line. The columns are 400 wide: around -230 they cover -430 to
        // -30, around 220 they cover 20 to 420.
        var page = box.CreateUiChild("HostPage").Stretch().GameObject;
        panel.hostPage = page;
        panel.thisComputerCaption = Caption(page, "ThisComputer", new Vector2(-230, 122));
        // Aligned to the top so that a single address sits right under the caption instead of
        // floating in the middle of the 84-high area.
        panel.addresses = UiKit.Label(page, "Addresses", "", UiFonts.Body, UiColors.Text, new Vector2(400, 84), new Vector2(-230, 52), alignment: TextAnchor.UpperLeft);
        panel.addresses.OutlineColor = null;
        panel.portLine = UiKit.Label(page, "Port", "", UiFonts.Body, UiColors.Text, new Vector2(400, 40), new Vector2(-230, -8), alignment: TextAnchor.MiddleLeft);
        panel.portLine.OutlineColor = null;
        panel.hostPasswordCaption = Caption(page, "PasswordCaption", new Vector2(220, 122));
        (panel.hostPassword, panel.hostPasswordFrame) = Field(page, "PasswordField", new Vector2(220, 70), secret: true, fields);
        panel.hint = UiKit.Label(page, "Hint", "", UiFonts.Small, UiColors.Muted, new Vector2(880, 56), new Vector2(0, -88));
        panel.hint.OutlineColor = null;
        panel.hint.Wrap = true;
    }

    private static void BuildJoinPage(GameObject box, OnlinePanel panel, List<TextField> fields)
    {
        var page = box.CreateUiChild("JoinPage").Stretch().GameObject;
        panel.joinPage = page;
        // The join page starts hidden, in step with the tab colours chosen in Build.
        page.SetActive(false);
        panel.addressCaption = Caption(page, "AddressCaption", new Vector2(-230, 122));
        (panel.joinAddress, panel.joinAddressFrame) = Field(page, "AddressField", new Vector2(-230, 70), secret: false, fields);
        // Field gives each text field the password length limit, so the address needs its own
        // limit set afterwards.
        panel.joinAddress.MaxLength = OnlineAddress.MaxLength;
        // Addresses, names and ports: letters, digits and the few marks they are written with (% for an IPv6 zone).
        panel.joinAddress.Accepts = static c => char.IsAsciiLetterOrDigit(c) || c is '.' or ':' or '-' or '[' or ']' or '_' or '%';
        panel.joinPasswordCaption = Caption(page, "PasswordCaption", new Vector2(-230, 4));
        (panel.joinPassword, panel.joinPasswordFrame) = Field(page, "PasswordField", new Vector2(-230, -48), secret: true, fields);

        panel.lanCaption = Caption(page, "LanCaption", new Vector2(230, 122));
        // This text takes the same place as the first game row, whose y is also 70, so the two
        // must not be shown together.
        panel.noLanGames = UiKit.Label(page, "NoLanGames", "", UiFonts.Small, UiColors.Muted, new Vector2(400, 40), new Vector2(230, 70));
        panel.noLanGames.OutlineColor = null;
        // The two arrays run in parallel: the lock at an index belongs to the button at that
        // index.
        var buttons = new ThemedButton[OnlinePanel.ShownLanGames];
        var locks = new Image[OnlinePanel.ShownLanGames];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The loop variable is shared by all the lambdas. Without this copy each row would
            // report the loop's final value, buttons.Length, when tapped.
            var index = i;
            // Rows step down by 58 and are 56 high, which leaves a gap of 2: row 0 is at 70, row 1
            // at 12, row 2 at -46.
            var b = UiKit.Button(page, "Lan" + i, new Vector2(400, 56), UiColors.Plain, "", MenuIcons.Globe(), new Vector2(230, 70 - i * 58)).OnClick(() => panel.PressedLanGame(index));
            // Ink on the light face, as the panel's own text.
            b.Label!.FontSize = UiFonts.Small;
            b.Label.Alignment = TextAnchor.MiddleLeft;
            b.Label.Color = UiColors.Text;
            b.Label.OutlineColor = null;
            b.Icon!.Color = Art.Palette.InkSoft;
            locks[i] = UiKit.Picture(b.Face.GameObject, "Lock", MenuIcons.Lock(), new Vector2(30, 30), new Vector2(178, 0));
            locks[i].Color = Art.Palette.Ink;
            // Rows start hidden and without text, so the panel has to fill and activate one for
            // each game it lists.
            b.GameObject.SetActive(false);
            buttons[i] = b;
        }
        panel.lanButtons = buttons;
        panel.lanLocks = locks;
    }

    private static Text Caption(GameObject page, string name, Vector2 at)
    {
        var t = UiKit.Label(page, name, "", UiFonts.Small, UiColors.Muted, new Vector2(400, 34), at, alignment: TextAnchor.MiddleLeft);
        t.OutlineColor = null;
        return t;
    }

    /// <summary>A white rounded box with an ink rim and a label inside; a tap on it gives it the keyboard.</summary>
    private static (TextField Field, Image Frame) Field(GameObject page, string name, Vector2 at, bool secret, List<TextField> group)
    {
        // Frame, button and text field share this object, and the text is a child inset by 16 at
        // the sides and 4 above and below, leaving 368 by 54 of the 400 by 62 box.
        var rt = page.CreateUiChild(name, FieldSize);
        rt.AnchoredPosition = at;
        var frame = rt.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 16, Color = Engine.Rendering.Color.White, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4 });
        var button = rt.GameObject.AddComponent<Button>();
        // A scale of 1 keeps the box from changing size while it is pressed.
        button.PressedScale = 1f;
        var labelRt = rt.CreateUiChild("Text").Stretch(new Vector2(16, 4), new Vector2(16, 4));
        // Rich text is off so that typed characters appear as they are and are not read as markup.
        // Long input shrinks to fit, down to 0.8 of the small font size.
        var label = labelRt.GameObject.AddComponent(new Text { FontSize = UiFonts.Body, Alignment = TextAnchor.MiddleLeft, Color = UiColors.Text, BestFit = true, MinFontSize = UiFonts.Small * 0.8f, RichText = false });
        var field = rt.GameObject.AddComponent(new TextField
        {
            Label = label, Secret = secret, MaxLength = MatchPassword.MaxLength, Group = group,
            TextColor = UiColors.Text, PlaceholderColor = UiColors.Muted,
        });
        // The check keeps a field from being listed twice, whatever assigning Group has already
        // done.
        if (!group.Contains(field)) group.Add(field);
        button.OnClick.AddListener(field.Focus);
        return (field, frame);
    }

    /// <summary>"Online" beside "2 Players": the two share the row under the campaign button.</summary>
    private static void BuildMainPanelButton(UIManager ui, OnlinePanel panel)
    {
        // Without a main panel there is nothing to hang the button on; the online panel itself is
        // still built and returned.
        if (ui.mainPanel == null) return;
        var b = UiKit.Button(ui.mainPanel, "Online", new Vector2(196, 96), UiColors.Reward, "Online", MenuIcons.Globe(), new Vector2(116, -112)).OnClick(panel.Show);
        ui.labels.onlineMain = b.Label;
    }
}

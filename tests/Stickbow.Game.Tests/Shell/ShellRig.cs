using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Shell;

/// <summary>A fresh game on a temporary profile with recording ports, and taps on the interface by object name.</summary>
public sealed class ShellRig : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-shell-" + Guid.NewGuid().ToString("N"));

    /// <param name="realServices">Keep the scene's own adverts, bridge and localiser instead of the recording ports.</param>
    /// <param name="systemLanguage">What the first run sees as the system language ("ru" starts the game in Russian).</param>
    /// <param name="display">The pretend display, for the loader's wide-screen rule.</param>
    public ShellRig(Action<Engine.Preferences.IPreferences>? profile = null, bool realServices = false, string systemLanguage = "en", (int Width, int Height)? display = null)
    {
        _systemLanguage = systemLanguage;
        _display = display ?? (1280, 720);
        if (profile != null)
        {
            // Write the first-run profile, then adjust it and start again as a returning player.
            using (var first = HeadlessGame.Start(Options()))
            {
                // A returning player who has had the one-time recompense, unless the test says otherwise.
                first.Prefs.SetInt(GamePlayVariable.isReceiveRecompense, 1);
                profile(first.Prefs);
            }
        }
        Game = HeadlessGame.Start(Options());
        if (!realServices) Ui.ports = Ports.AsPorts();
        CloseDailyLadder();
    }

    /// <summary>A new mission day opens the advert-bonus ladder by itself; a player who came for something else closes it.</summary>
    public void CloseDailyLadder()
    {
        if (Ui.watchAdsBonusPanel is { ActiveSelf: true }) Ui.PressedBackWatchAdsBonusPanel();
    }

    public HeadlessGame Game { get; }
    public RecordingPorts Ports { get; } = new();
    public UIManager Ui => UIManager.instance ?? throw new InvalidOperationException("no UIManager");
    public GameController Gc => GameController.instance ?? throw new InvalidOperationException("no GameController");

    private readonly string _systemLanguage;
    private readonly (int, int) _display;

    private HeadlessOptions Options() => new()
    {
        ProfileDirectory = _dir, Seed = 3, Now = new DateTime(2026, 12, 1, 10, 0, 0), SystemLanguage = _systemLanguage, DisplayResolution = _display,
    };

    /// <summary>The first active object of that name under the interface canvas.</summary>
    public GameObject Find(string name, GameObject? under = null)
        => FindIn((under ?? Ui.canvas!).Transform, name) ?? throw new InvalidOperationException($"no active '{name}' on screen");

    private static GameObject? FindIn(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.GameObject.ActiveSelf) continue;
            if (c.GameObject.Name == name) return c.GameObject;
            var found = FindIn(c, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Presses and releases the pointer over the object's centre, as a player's tap.</summary>
    public void Tap(GameObject target)
    {
        var p = RectTransform.Of(target).GetScreenCenter();
        Game.Pointer.Down(p);
        Game.RunFrames(1);
        Game.Pointer.Up(p);
        Game.RunFrames(2);
    }

    public void Tap(string name, GameObject? under = null) => Tap(Find(name, under));

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

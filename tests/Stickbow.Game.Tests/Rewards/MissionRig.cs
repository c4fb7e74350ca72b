using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Progression;
using Stickbow.Game.Progression.Missions;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Rewards;

/// <summary>A game on a temporary profile whose calendar a test moves, launching again as a player would.</summary>
public sealed class MissionRig : IDisposable
{
    public static readonly DateTime FirstDay = new(2026, 12, 1, 10, 0, 0);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-missions-" + Guid.NewGuid().ToString("N"));

    public MissionRig(Action<IPreferences>? profile = null, int language = 0, int seed = 5)
    {
        Game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, Seed = seed, Now = FirstDay });
        if (profile == null && language == 0) return;
        profile?.Invoke(Game.Prefs);
        Game.Prefs.SetInt(GamePlayVariable.language, language);
        Relaunch();
    }

    public HeadlessGame Game { get; }
    public IPreferences Prefs => Game.Prefs;
    public DailyBonusManager Daily => DailyBonusManager.instance ?? throw new InvalidOperationException("no DailyBonusManager");
    public UIManager Ui => UIManager.instance ?? throw new InvalidOperationException("no UIManager");
    public GameController Gc => GameController.instance ?? throw new InvalidOperationException("no GameController");

    public int DayMission => Prefs.GetInt(GamePlayVariable.dayMission);

    /// <summary>Closes the game and starts it again, <paramref name="days"/> calendar days later.</summary>
    public void Relaunch(int days = 0)
    {
        Game.Clock.Now = Game.Clock.Now.AddDays(days);
        Game.Restart();
    }

    /// <summary>Launches on the following days until the mission day reaches <paramref name="day"/>.</summary>
    public void PlayUntilDay(int day)
    {
        while (DayMission < day) Relaunch(1);
    }

    public int[] States(int dayIndex) => Prefs.GetIntArray("Day" + (dayIndex + 1));

    public bool Warned(string fragment) => Game.LogLines.Contains(LogLevel.Warning, fragment);

    public IEnumerable<string> Warnings => Game.LogLines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Line);

    public MissionEntry TodayEntry(int position) => Daily.Book!.Entry(Daily.CycleDay - 1, position, Daily.IsFirstWeek, Game.Runtime.Random);

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

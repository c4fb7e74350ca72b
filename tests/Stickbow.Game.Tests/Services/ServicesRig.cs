using System.Numerics;
using Stickbow.Game.Hosting;
using Stickbow.Game.Services;

namespace Stickbow.Game.Tests.Services;

/// <summary>A headless game on a fresh profile, with an optional settings file, and a few ways to reach the advert card.</summary>
internal sealed class ServicesRig : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-services-" + Guid.NewGuid().ToString("N"));

    public ServicesRig(string? settingsJson = null, DateTime? now = null)
    {
        Directory.CreateDirectory(_dir);
        string? settingsPath = null;
        if (settingsJson != null)
        {
            settingsPath = Path.Combine(_dir, "settings.json");
            File.WriteAllText(settingsPath, settingsJson);
        }
        Game = HeadlessGame.Start(new HeadlessOptions
        {
            ProfileDirectory = Path.Combine(_dir, "profile"),
            SettingsPath = settingsPath,
            Now = now ?? new DateTime(2026, 12, 1, 10, 0, 0),
        });
    }

    public HeadlessGame Game { get; }
    public AdvertFacade Facade => AdvertFacade.instance ?? throw new InvalidOperationException("no advert façade");
    public HouseAdvertCard Card => Game.App.Runtime.FindObjectOfType<HouseAdvertCard>() ?? throw new InvalidOperationException("no house card");

    /// <summary>Taps the card's close button as a player would, once the card has popped in.</summary>
    public void TapClose()
    {
        Game.RunSeconds(0.25f);
        var at = Card.closeButton!.GetComponent<Engine.UI.RectTransform>()!.GetScreenCenter();
        Tap(at);
    }

    public void Tap(Vector2 at)
    {
        Game.Pointer.Down(at);
        Game.RunFrames(2);
        Game.Pointer.Up(at);
        Game.RunFrames(2);
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

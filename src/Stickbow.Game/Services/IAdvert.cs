namespace Stickbow.Game.Services;

/// <summary>
/// One full-screen advert from the provider: load it, show it once when loaded, release it. Events
/// arrive on the game's main thread.
/// </summary>
public interface IAdvert
{
    bool IsLoaded { get; }
    void Load();
    /// <summary>Shows the loaded advert; does nothing when none is loaded.</summary>
    void Show();
    void Destroy();
    /// <summary>The player has left the advert, watched or not.</summary>
    event Action? Closed;
}

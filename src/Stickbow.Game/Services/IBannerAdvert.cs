namespace Stickbow.Game.Services;

/// <summary>A banner strip at the bottom of the screen.</summary>
public interface IBannerAdvert
{
    void Load();
    void Show();
    void Hide();
    void Destroy();
}

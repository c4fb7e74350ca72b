namespace Stickbow.Game.Services;

/// <summary>A banner that never shows; the desktop has no banner strip.</summary>
public sealed class NoBanner : IBannerAdvert
{
    public void Load() { }
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
}

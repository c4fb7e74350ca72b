namespace Stickbow.Game.Art;

/// <summary>Drawing order of the game's layers, back to front.</summary>
public static class SortingLayers
{
    public const int Sky = 0;
    public const int Background = 5;
    public const int Clouds = 10;
    public const int Field = 20;
    public const int Fighters = 30;
    public const int Arrows = 40;
    public const int Effects = 50;
    public const int WorldUI = 60;
    public const int UI = 100;
    public const int Overlay = 200;
}

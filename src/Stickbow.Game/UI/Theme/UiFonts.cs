namespace Stickbow.Game.UI.Theme;

/// <summary>Type sizes in 1280 x 720 reference units; nothing smaller than <see cref="Small"/> stays readable in a small window.</summary>
public static class UiFonts
{
    public const float Title = 64f;
    public const float Heading = 44f;
    public const float Button = 34f;
    public const float Body = 28f;
    public const float Small = 22f;
}

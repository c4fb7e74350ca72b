namespace Stickbow.Engine.Platform;

/// <summary>
/// Where the game's typeface is looked for, best first: a bold sans with the Latin, German and Cyrillic
/// letters the interface needs. The window loads the first that exists; a check of text widths that
/// must match the window reads the same file.
/// </summary>
public static class TypefaceFiles
{
    public static readonly IReadOnlyList<string> Candidates = new[]
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>The first candidate on this machine, or null.</summary>
    public static string? Find() => Candidates.FirstOrDefault(File.Exists);
}

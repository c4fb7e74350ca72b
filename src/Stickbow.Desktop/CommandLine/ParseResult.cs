namespace Stickbow.Desktop.CommandLine;

/// <summary>Either the options or the reason the command line was refused.</summary>
internal sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    public bool Ok => Options != null;
}

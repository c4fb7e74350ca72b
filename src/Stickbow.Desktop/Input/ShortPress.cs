namespace Stickbow.Desktop.Input;

/// <summary>
/// Turns a button's (or key's) state at two polls, and the presses and releases known to have come
/// between them, into the changes to report: a press and release that cancelled out between the
/// polls becomes both reports, in order, instead of nothing.
/// </summary>
internal static class ShortPress
{
    public static ReadOnlySpan<bool> Reports(bool wasDown, bool isDown, int presses, int releases)
    {
        if (!wasDown && !isDown && presses > 0 && releases > 0) return DownUp;
        if (wasDown && isDown && presses > 0 && releases > 0) return UpDown;
        return isDown ? Down : Up;
    }

    private static ReadOnlySpan<bool> DownUp => [true, false];
    private static ReadOnlySpan<bool> UpDown => [false, true];
    private static ReadOnlySpan<bool> Down => [true];
    private static ReadOnlySpan<bool> Up => [false];
}

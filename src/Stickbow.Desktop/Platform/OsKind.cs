namespace Stickbow.Desktop.Platform;

internal enum OsKind { Linux, Windows, MacOS }

/*
 * Names the desktop systems whose folder rules UserPaths tells apart.
 */
namespace Stickbow.Desktop.Platform;

public enum OsKind { Linux, Windows, MacOS }
